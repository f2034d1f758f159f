namespace Morvantic;

/// <summary>Shows a panel while the pointer is over this object.</summary>
public sealed class MenuChallengeHover : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    public GameObject? panelToActivate;

    public void OnPointerEnter(PointerEvent e) => panelToActivate?.SetActive(true);

    public void OnPointerExit(PointerEvent e) => panelToActivate?.SetActive(false);
}
