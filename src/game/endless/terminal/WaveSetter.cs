/*
 * Draws one start-wave button and keeps its state in step with the WaveMenu above it. Awake ties
 * the pointer's press to OnPointerClick. Prepare runs from Start, or from a press that comes
 * earlier, and asks the menu for the button's state, which also puts the button on the menu's list
 * of setters. A press on an open wave goes through the menu, which then calls Unselected on the
 * buttons of other waves.
 */
namespace Morvantic;

/// <summary>One button of the start-wave menu: pressed, it chooses its wave, or shakes its head when the wave is locked.</summary>
public sealed class WaveSetter : Behaviour
{
    public int wave;
    public WaveMenu? wm;
    public ButtonState state = ButtonState.Unselected;
    public ControllerPointer? pointer;
    public bool prepared;

    /// <summary>Copied where the button stands on a refused press, and on an accepted one.</summary>
    public GameObject? buttonFail, buttonSuccess;
    public Image buttonGraphic = null!;
    public Label buttonText = null!;

    static readonly Color LockedColour = new(1f, 0f, 0f, 1f);

    protected override void Awake()
    {
        pointer = GetComponent<ControllerPointer>() ?? GameObject.AddComponent<ControllerPointer>();
        pointer.OnPressed.Add(this, static s => s.OnPointerClick());
    }

    protected override void Start()
    {
        if (!prepared) Prepare();
    }

    public void Prepare()
    {
        wm = GetComponentInParent<WaveMenu>(includeInactive: true);
        buttonText.text = wave == 0 ? "1" : wave.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // With no menu found the button stays unprepared, so the next press looks for it again.
        if (!wm.Exists()) return;
        prepared = true;
        state = wm.CheckWaveAvailability(this);
        if (state == ButtonState.Locked) Locked();
        else if (state == ButtonState.Selected) Selected();
    }

    public void OnPointerClick()
    {
        if (!prepared) Prepare();
        if (state == ButtonState.Locked)
        {
            Feedback(buttonFail);
            return;
        }
        Feedback(buttonSuccess);
        // The menu unselects only buttons of other waves, so this one has to mark itself
        // afterwards.
        wm?.SetCurrentWave(wave);
        Selected();
    }

    void Feedback(GameObject? template)
    {
        if (!template.Exists()) return;
        var copy = Obj.Instantiate(template, Transform.Position, Transform.Rotation, Transform.Parent);
        copy.SetActive(true);
    }

    public void Selected()
    {
        if (state == ButtonState.Locked) return;
        state = ButtonState.Selected;
        Look(Color.White, filled: true, Color.Black);
    }

    public void Unselected()
    {
        // The menu calls this on locked buttons too; returning here keeps them locked and in their
        // colour.
        if (state == ButtonState.Locked) return;
        state = ButtonState.Unselected;
        Look(Color.White, filled: false, Color.White);
    }

    public void Locked()
    {
        state = ButtonState.Locked;
        Look(LockedColour, filled: false, LockedColour);
    }

    void Look(Color graphic, bool filled, Color text)
    {
        buttonGraphic.color = graphic;
        buttonGraphic.fillCenter = filled;
        buttonText.color = text;
    }
}
