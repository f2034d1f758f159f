namespace Morvantic.Content;

/// <summary>
/// A confirmation: a shade over everything behind it, and a small panel with the question, a confirming
/// button and a way back. Hidden until asked.
/// </summary>
public static class DialogScreen
{
    public const string ConfirmName = "Confirm";
    public const string CancelName = "Cancel";
    static readonly Vector2 Size = new(900f, 360f);
    static readonly Vector2 ButtonSize = new(320f, 72f);

    public static BasicConfirmationDialog Build<T>(GameObject parent, string name, string question, string confirmCaption, T target, Action<T> onConfirm)
        where T : EngineObject
    {
        var blocker = ScreenKit.Fill(parent, name + " blocker", ScreenTheme.Shade);
        blocker.raycastTarget = true;
        blocker.GameObject.SetActive(false);
        var panel = ScreenKit.Panel(parent, name, new Vector2(0.5f, 0.5f), Size, color: ScreenTheme.SheetDeep).GameObject;
        var text = ScreenKit.Text(panel, "Question", question, ScreenTheme.BodySize, new Vector2(0.5f, 1f), new Vector2(Size.X - 100f, 190f), new Vector2(0f, -30f),
            alignment: 0.5f);
        text.wrap = true;
        var dialog = panel.AddComponent<BasicConfirmationDialog>();
        dialog.blocker = blocker.GameObject;
        dialog.onConfirm.Add(target, onConfirm);
        var confirm = ScreenKit.Button(panel, ConfirmName, confirmCaption, new Vector2(0.5f, 0f), ButtonSize, new Vector2(-ButtonSize.X / 2f - 20f, 40f));
        confirm.onClick.Add(dialog, static d => d.Confirm());
        var cancel = ScreenKit.Button(panel, CancelName, "BACK", new Vector2(0.5f, 0f), ButtonSize, new Vector2(ButtonSize.X / 2f + 20f, 40f));
        cancel.onClick.Add(dialog, static d => d.Cancel());
        (confirm.navigation, cancel.navigation) = (NavigationMode.Explicit, NavigationMode.Explicit);
        (confirm.right, confirm.left, cancel.left, cancel.right) = (cancel, cancel, confirm, confirm);
        // The pad starts on the way back, so that a stray press never confirms.
        panel.AddComponent<GamepadObjectSelector>().mainTarget = cancel.GameObject;
        panel.SetActive(false);
        return dialog;
    }
}
