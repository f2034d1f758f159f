namespace Morvantic.Engine;

/// <summary>
/// A component whose numbers clips may drive, such as a mesh's blend-shape weights. An animator binds each
/// property once, then sets it by handle every frame.
/// </summary>
public interface IAnimatedProperties
{
    /// <summary>A handle for the named property, or -1 when this component has none of that name.</summary>
    int BindProperty(string property);

    float GetProperty(int handle);

    void SetProperty(int handle, float value);
}
