/*
 * Turns the registered cheats into the rows of the cheat menu and keeps each row's text, colour
 * and icon in step with its cheat. Start loads the icons, registers the cheats and restores their
 * key binds before it calls RebuildMenu, because a row reads all three as it is made. The rebuild
 * fills menuItems, which leads from a cheat to its row, and idToCheat, which leads from an
 * identifier to its cheat. ToggleCheat and DisableCheat ignore a cheat that has no entry in
 * menuItems.
 */
using MORVANTIC.Cheats;

namespace Morvantic;

public sealed partial class CheatsManager
{
    public const string MenuState = "cheats-menu";
    const string EnabledText = "ENABLED";
    const string DisabledText = "DISABLED";
    const string UnboundText = "Press to Bind";
    const string WaitingText = "Press any key";

    // The first two children of the row container are the row templates, which a reset keeps.
    const int TemplateRows = 2;

    public bool IsMenuVisible => cheatsManagerMenu.Exists() && cheatsManagerMenu.ActiveSelf;

    public void ShowMenu()
    {
        if (!cheatsManagerMenu.Exists()) return;
        cheatsManagerMenu.SetActive(true);
        GameStateManager.Instance?.RegisterState(new GameState(MenuState, cheatsManagerMenu)
        {
            cursorLock = LockMode.Unlock,
            playerInputLock = LockMode.Lock,
            cameraInputLock = LockMode.Lock,
        });
    }

    public void HideMenu()
    {
        if (cheatsManagerMenu.Exists()) cheatsManagerMenu.SetActive(false);
    }

    /// <summary>Takes the icons of the chosen pack; none without an icon manager or a pack.</summary>
    public void RebuildIcons()
    {
        // Cleared before the pack is looked up, so without a pack no icon of an earlier one stays
        // behind.
        spriteIcons.Clear();
        if (CurrentPack is not { } pack) return;
        foreach (var icon in pack.cheatIcons) spriteIcons[icon.key] = icon.sprite;
    }

    static CheatAssetObject? CurrentPack => MonoSingleton<IconManager>.Instance is { } icons && icons.Exists() ? icons.CurrentIcons : null;

    public void ResetMenu()
    {
        // Both maps are emptied before the container check, so lookups forget the old rows even
        // when there is no container. The registered cheats stay, ready for a rebuild.
        menuItems = [];
        idToCheat = [];
        if (!itemContainer.Exists()) return;
        var rows = itemContainer.Transform;
        for (var i = rows.ChildCount - 1; i >= TemplateRows; i--)
        {
            // Hidden at once, so the new rows are laid out without the old ones, which go at the frame's end.
            var row = rows.GetChild(i).GameObject;
            row.SetActive(false);
            Obj.Destroy(row);
        }
    }

    /// <summary>One header row for each category and one row for each of its cheats, in registration order.</summary>
    public void RebuildMenu()
    {
        ResetMenu();
        if (template.Exists()) template.GameObject.SetActive(false);
        if (categoryTemplate.Exists()) categoryTemplate.GameObject.SetActive(false);
        foreach (var category in categoryOrder)
        {
            if (categoryTemplate.Exists() && itemContainer.Exists())
            {
                var header = Obj.Instantiate(categoryTemplate.GameObject, itemContainer.Transform).GetComponent<CheatMenuItem>()!;
                header.GameObject.SetActive(true);
                if (header.longName.Exists()) header.longName.text = category;
            }
            foreach (var cheat in allRegisteredCheats[category])
            {
                // Entered before the template check, so Find and GetCheatState work even where no
                // row can be made. If two cheats share an identifier, the later one is found.
                idToCheat![cheat.Identifier] = cheat;
                if (!template.Exists() || !itemContainer.Exists()) continue;
                var row = Obj.Instantiate(template.GameObject, itemContainer.Transform).GetComponent<CheatMenuItem>()!;
                row.GameObject.SetActive(true);
                row.Bind(this, cheat);
                SetIcon(row, cheat);
                UpdateCheatState(row, cheat);
                menuItems[cheat] = row;
            }
        }
        FitRows();
        // Each row's update has already written the status list, but with no rows made this is the
        // only call that does.
        RenderCheatsInfo();
    }

    /// <summary>The row column grows to its rows, so the list scrolls exactly as far as there are rows.</summary>
    void FitRows()
    {
        // Counts only active children, which leaves out the hidden templates and the old rows
        // awaiting destruction. With padding 10 and 10, spacing 5 and three rows of 40, the height
        // is 20 + 120 + 2 * 5 = 150.
        if (!itemContainer.Exists() || itemContainer.GetComponent<UIRect>() is not { } rect || itemContainer.GetComponent<LayoutGroup>() is not { } column) return;
        var height = column.padding.Y + column.padding.W;
        var count = 0;
        foreach (var child in itemContainer.Transform.Children)
        {
            if (!child.GameObject.ActiveSelf || child.GetComponent<UIRect>() is not { } row) continue;
            height += row.sizeDelta.Y;
            count++;
        }
        // Without the check, an empty list would subtract one spacing.
        if (count > 1) height += column.spacing * (count - 1);
        rect.sizeDelta = rect.sizeDelta with { Y = height };
    }

    void SetIcon(CheatMenuItem row, ICheat cheat)
    {
        // A cheat that names no icon keeps the picture copied from the template; one whose name
        // the pack lacks gets the pack's generic icon.
        if (string.IsNullOrEmpty(cheat.Icon) || !row.iconTarget.Exists()) return;
        if (spriteIcons.TryGetValue(cheat.Icon, out var sprite)) row.iconTarget.texture = sprite;
        else if (CurrentPack is { } pack) row.iconTarget.texture = pack.genericCheatIcon;
    }

    public void UpdateCheatState(ICheat cheat)
    {
        if (menuItems.TryGetValue(cheat, out var row)) UpdateCheatState(row, cheat);
    }

    public void UpdateCheatState(CheatMenuItem item, ICheat cheat)
    {
        if (item.longName.Exists()) item.longName.text = cheat.LongName;
        if (item.stateBackground.Exists()) item.stateBackground.color = cheat.IsActive ? enabledColor : disabledColor;
        if (item.stateText.Exists())
            item.stateText.text = cheat.IsActive ? cheat.ButtonEnabledOverride ?? EnabledText : cheat.ButtonDisabledOverride ?? DisabledText;
        // Ends the waiting look that StartRebind gave the row, and the next step puts the key's
        // name back over the waiting text.
        if (item.bindButtonBack.Exists()) item.bindButtonBack.SetActive(false);
        if (item.bindButtonText.Exists())
            item.bindButtonText.text = CheatBinds.Required.ResolveCheatKey(cheat.Identifier)?.ToUpperInvariant() ?? UnboundText;
        RenderCheatsInfo();
    }

    /// <summary>The row's bind button: waits for the next key, or gives up a wait already running.</summary>
    public void StartRebind(ICheat cheat)
    {
        var binds = CheatBinds.Required;
        // A wait begun on any row is given up here, so pressing another row's button only cancels;
        // a second press starts the new wait.
        if (binds.isRebinding)
        {
            binds.CancelRebind();
            return;
        }
        if (menuItems.TryGetValue(cheat, out var row))
        {
            if (row.bindButtonBack.Exists()) row.bindButtonBack.SetActive(true);
            if (row.bindButtonText.Exists()) row.bindButtonText.text = WaitingText;
        }
        binds.SetupRebind(cheat);
    }

    public void CancelRebindIfNecessary()
    {
        if (CheatBinds.Rebinding) CheatBinds.Instance!.CancelRebind();
    }
}
