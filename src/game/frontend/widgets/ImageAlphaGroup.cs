namespace Morvantic;

/// <summary>
/// Fades a group with an image's own alpha, so that a picture made of an image and the texts over it fades
/// as one when only the image's colour is faded.
/// </summary>
public sealed class ImageAlphaGroup : Behaviour
{
    public Image? image;
    public CanvasGroup? group;

    protected override void LateUpdate()
    {
        if (image.Exists() && group.Exists()) group.alpha = image.color.a;
    }
}
