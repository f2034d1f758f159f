/*
 * Follows a pad from SDL's event queue through the platform layer to the game's jump action, and
 * follows rumble the other way from the rumble manager to the pad's motors. The test attaches a
 * virtual joystick, changes its state, and runs whole frames in which SDL events are handled
 * before the world steps. Rumble comes back through a native callback that stores the motor values
 * in a static field.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Morvantic.Platform;
using SDL;
using static SDL.SDL3;

namespace Morvantic.Desktop.Tests.Input;

/// <summary>SDL's own virtual pad, read by the platform layer, playing the game's actions and rumble.</summary>
public sealed unsafe class PadInGameTests : IDisposable
{
    readonly string dataFolder = Directory.CreateTempSubdirectory("morvantic-pad-").FullName;

    public PadInGameTests()
    {
        // Storage points at a temporary folder made for this instance, so the preference set below
        // is kept apart from a player's own; Dispose deletes the folder.
        Storage.UseDataFolder(dataFolder);
        RunState.Reset();
    }

    public void Dispose()
    {
        InputSystem.Reset();
        Directory.Delete(dataFolder, recursive: true);
    }

    /// <summary>
    /// Static because the unmanaged callback that fills it has no test instance to reach.
    /// </summary>
    static (int low, int high) motors;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static SDLBool OnRumble(IntPtr userdata, ushort low, ushort high)
    {
        motors = (low, high);
        return true;
    }

    [Fact]
    public void A_virtual_pad_button_jumps_and_pulling_the_pad_out_releases_it_and_stops_its_rumble()
    {
        using var world = new World(new Engine.WorldOptions { rethrow = true });
        using var input = new SdlInput();
        var manager = new GameObject("Input").AddComponent<InputManager>();
        PrefsManager.Required.SetFloat(ConfigProperties.TotalRumbleIntensity, 1f);
        var desc = new SDL_VirtualJoystickDesc
        {
            version = (uint)sizeof(SDL_VirtualJoystickDesc),
            type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD,
            naxes = (ushort)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_COUNT,
            nbuttons = (ushort)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_COUNT,
            Rumble = &OnRumble,
        };
        var id = SDL_AttachVirtualJoystick(&desc);
        Assert.NotEqual(0u, (uint)id);
        void Frame()
        {
            // SDL turns the virtual pad's new state into queued events here; they must be drained
            // into the input before the world's frame, or the actions would see them a frame late.
            SDL_UpdateJoysticks();
            SDL_Event e;
            while (SDL_PollEvent(&e)) input.Handle(ref e);
            world.Frame(1f / 60f);
        }
        // The attach event has to be handled once before there is a pad to press.
        Frame();
        var pad = Assert.Single(input.Gamepads);

        SDL_SetJoystickVirtualButton(SDL_GetJoystickFromID(id), (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, true);
        Frame();
        var jump = manager.InputSource.Jump;
        Assert.True(jump.WasPerformedThisFrame);
        Assert.Same(pad, manager.LastButtonDevice);
        Assert.Equal(pad.buttonSouth.displayName, manager.GetBindingString("Jump"));

        RumbleManager.Required.SetVibration(RumbleProperties.Slide);
        Frame();
        Assert.True(motors.low > 0, "the slide's rumble never reached the pad");

        SDL_DetachVirtualJoystick(id);
        Frame();
        Assert.True(jump.WasCanceledThisFrame);
        Assert.False(jump.IsPressed);
        Assert.Equal(0f, pad.LowFrequencyMotorSpeed);
    }
}
