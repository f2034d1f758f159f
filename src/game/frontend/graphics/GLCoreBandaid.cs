namespace Morvantic;

/// <summary>On the desktop OpenGL core profile, hides a set of options it cannot show and shows a note in their place.</summary>
public sealed class GLCoreBandaid : Behaviour
{
    public GameObject? optionsToHide;
    public GameObject? dialogToShow;

    protected override void OnEnable()
    {
        var core = Screen.GraphicsDevice == GraphicsDeviceType.OpenGLCore;
        if (optionsToHide.Exists()) optionsToHide.SetActive(!core);
        if (dialogToShow.Exists()) dialogToShow.SetActive(core);
    }
}
