/*
 * Changes which weapon is held and keeps the matching bookkeeping. SwitchWeapon hides the old
 * weapon, lets one branch pick slot and variation, applies variation memory, corrects the index,
 * then shows and stores the result. ForceWeapon goes straight to a given object, while NoWeapon
 * and YesWeapon put away and redraw. Slots count from 1 in currentSlot and lastUsedSlot but from 0
 * in retainedVariations, hence the repeated t - 1. After slot contents change, UpdateWeaponList
 * must run to bring noWeapons, the icons and the wheel up to date.
 */
namespace Morvantic;

public sealed partial class GunControl
{
    /// <summary>
    /// Hides the held weapon and shows the one chosen in slot <paramref name="target"/>: the retained variation,
    /// the remembered last weapon, the next variation of the same slot, or variation 0 of another slot.
    /// </summary>
    public void SwitchWeapon(int target, List<GameObject?> slot, bool lastUsedSlot, bool useRetainedVariation, bool scrolled)
    {
        HideCurrent();
        var t = Math.Clamp(target, 1, slots.Count);
        // Slot and variation are kept from before the switch, since the branches below overwrite
        // the fields.
        var entrySlot = currentSlot;
        var e = currentVariation;
        // A slot with no retained entry falls through to the other branches. This branch does not
        // touch the last-used pair.
        if (useRetainedVariation && t != currentSlot && retainedVariations.TryGetValue(t - 1, out var retained))
            currentVariation = retained;
        else if (lastUsedSlot) t = SwapWithLastUsed(t, e, entrySlot);
        else if (t == currentSlot) StepVariation(t, e, slot);
        else
        {
            // The parameter lastUsedSlot hides the field of that name, so the "this" is required.
            this.lastUsedSlot = currentSlot;
            lastUsedVariation = e;
            currentVariation = 0;
            RetainVariation(t - 1, 0);
        }
        // Memory may replace the variation a branch has just chosen, so it has to come before the
        // range check.
        if (variationMemory) RememberVariation(t, e, entrySlot, scrolled);
        currentSlot = t;
        var list = slots[t - 1];
        // A retained, remembered or stored variation can point past the end of its slot: 2 in a
        // slot of two entries becomes 0.
        if (list.Count < currentVariation + 1 || currentVariation < 0)
        {
            currentVariation = 0;
            RetainVariation(t - 1, 0);
        }
        // The choice is stored only when a weapon is really shown. Otherwise currentWeapon still
        // refers to the one hidden at the top.
        if (!noWeapons && currentVariation < list.Count && list[currentVariation] is { } next && next.Exists())
        {
            Show(next);
            PlaySwitchSound();
            KeyValueStore.SetInt(WeaponPrefs.CurrentVariation, currentVariation);
            KeyValueStore.SetInt(WeaponPrefs.CurrentSlot, currentSlot);
            KeyValueStore.SetInt(WeaponPrefs.LastVariation, lastUsedVariation);
            KeyValueStore.SetInt(WeaponPrefs.LastSlot, this.lastUsedSlot);
        }
        if (shud.Exists()) shud.SnapFreshnessSlider();
    }

    // The last-weapon key swaps the held weapon with the remembered one.
    int SwapWithLastUsed(int t, int e, int entrySlot)
    {
        int v;
        // Holding slot 3 variation 1 with slot 1 variation 0 remembered, the swap moves to slot 1
        // variation 0 and remembers slot 3 variation 1, so a second press goes back.
        if (this.lastUsedSlot >= 1 && this.lastUsedSlot <= slots.Count && slots[this.lastUsedSlot - 1].Count > 0) v = lastUsedVariation;
        else
        {
            // The remembered slot has been emptied: step back through the held slot instead.
            t = currentSlot;
            this.lastUsedSlot = currentSlot;
            var count = CurrentSlotList.Count;
            // Stepping back from variation 0 wraps to the last: with three entries 0 gives 2, and
            // a lone entry stays at 0.
            v = currentVariation > 0 ? currentVariation - 1 : count >= 2 ? count - 1 : 0;
        }
        lastUsedVariation = e;
        currentVariation = v;
        RetainVariation(t - 1, v);
        this.lastUsedSlot = entrySlot;
        return t;
    }

    void StepVariation(int t, int e, List<GameObject?> slot)
    {
        var v = e + 1;
        if (v >= slot.Count)
        {
            v = 0;
            // With no other filled slot to go back to, the variation just left becomes the last
            // weapon.
            if (SlotsWithEntries() <= 1)
            {
                lastUsedSlot = currentSlot;
                lastUsedVariation = e;
            }
        }
        else if (lastUsedSlot == NoSlot)
        {
            // Nothing was remembered yet, so the variation just left becomes the last weapon.
            // Later steps short of the wrap leave that pair alone.
            lastUsedSlot = t;
            lastUsedVariation = e;
        }
        currentVariation = v;
        RetainVariation(t - 1, v);
    }

    void RememberVariation(int t, int e, int entrySlot, bool scrolled)
    {
        var key = WeaponPrefs.SlotVariation(entrySlot);
        KeyValueStore.SetInt(key, e);
        // Within one slot the step has already chosen. When scrolling runs through slots and
        // variations alike, entering at variation 0 keeps the order unbroken, so the memory is not
        // read.
        if (t == entrySlot || scrolled && ScrollsBoth) return;
        currentVariation = KeyValueStore.GetInt(WeaponPrefs.SlotVariation(t), 0);
        RetainVariation(t - 1, currentVariation);
    }

    bool ScrollsBoth => inman.Exists() && inman.ScrWep && inman.ScrVar;

    int SlotsWithEntries()
    {
        var n = 0;
        // This looks at list length, not at living objects, so a slot of null or destroyed entries
        // counts too.
        foreach (var slot in slots)
            if (slot.Count > 0) n++;
        return n;
    }

    /// <summary>Makes current the slot entry that is the given object or a copy of it (a template's copy is named with "(Clone)").</summary>
    public void ForceWeapon(GameObject weapon)
    {
        // Names decide the match, so a template finds its clone; without a match nothing changes.
        // The last-used pair and the stored selection stay as they were.
        var cloneName = weapon.name + "(Clone)";
        for (var s = 0; s < slots.Count; s++)
        {
            var list = slots[s];
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i] is not { } entry || !entry.Exists() || entry.name != cloneName && entry.name != weapon.name) continue;
                HideCurrent();
                currentSlot = s + 1;
                currentVariation = i;
                RetainVariation(s, i);
                Show(entry);
                PlaySwitchSound();
                // Ends the search of this slot only: a match in a later slot hides this one and
                // takes over.
                break;
            }
        }
    }

    /// <summary>Holsters: no weapon acts or shows until <see cref="YesWeapon"/>.</summary>
    public void NoWeapon()
    {
        if (!currentWeapon.Exists()) return;
        currentWeapon.SetActive(false);
        // Update reads no weapon input while this is false.
        activated = false;
    }

    /// <summary>Draws a valid weapon and always runs its enable handling again, even when it was already shown.</summary>
    public void YesWeapon()
    {
        if (currentSlot < 1 || currentSlot > slots.Count) currentSlot = 1;
        var list = CurrentSlotList;
        if (currentVariation >= 0 && currentVariation < list.Count && list[currentVariation].Exists()) currentWeapon = list[currentVariation];
        else if (list.Count == 0) DrawFromNearestSlot();
        else
        {
            currentVariation = 0;
            RetainVariation(currentSlot - 1, 0);
            currentWeapon = list[0];
        }
        if (!currentWeapon.Exists()) return;
        currentWeapon.SetActive(false);
        activated = true;
        currentWeapon.SetActive(true);
    }

    void DrawFromNearestSlot()
    {
        var found = 0;
        // Lower slots win over higher ones: from slot 3, with 1 and 4 filled, slot 1 is drawn.
        for (var s = currentSlot - 1; s >= 1 && found == 0; s--)
            if (slots[s - 1].Count > 0) found = s;
        for (var s = currentSlot + 1; s <= slots.Count && found == 0; s++)
            if (slots[s - 1].Count > 0) found = s;
        if (found == 0)
        {
            noWeapons = true;
            currentWeapon = null;
            return;
        }
        currentWeapon = slots[found - 1][0];
        currentVariation = 0;
        currentSlot = found;
    }

    /// <summary>Refreshes what depends on the slot contents; whoever adds to or removes from a slot calls it.</summary>
    public void UpdateWeaponList(bool firstTime)
    {
        // Must come first: it recomputes noWeapons, which the icon update reads.
        CollectWeapons();
        UpdateWeaponIcon(firstTime);
        if (MonoSingleton<RailcannonMeter>.Instance is { } meter) meter.CheckStatus();
        if (shud.Exists()) shud.ResetFreshness();
        CalculateSlotCount();
    }

    public void UpdateWeaponIcon(bool firstTime)
    {
        if (gunPanel.Length == 0) return;
        var hudHidden = MapInfoBase.InstanceAnyType is { hideStockHUD: true } map && map.Exists();
        var show = !noWeapons && !hudHidden && PrefsManager.Required.GetBool(ConfigProperties.WeaponIcons);
        for (var i = 0; i < gunPanel.Length; i++)
        {
            if (gunPanel[i] is not { } panel || !panel.Exists()) continue;
            // On the first call panel 0 keeps its state while the others are turned on.
            if (!show) panel.SetActive(false);
            else if (i != 0 || !firstTime) panel.SetActive(true);
        }
    }

    /// <summary>Hands the wheel one segment for each slot whose first weapon carries an icon.</summary>
    public void CalculateSlotCount()
    {
        var descriptors = new List<WeaponDescriptor?>();
        // Skipped slots leave no gap, so a segment's position need not match its slot number:
        // icons in slots 1 and 3 alone give two segments.
        foreach (var slot in slots)
            if (slot.Count > 0 && slot[0] is { } first && first.Exists() && first.GetComponent<WeaponIcon>() is { } icon)
                descriptors.Add(icon.weaponDescriptor);
        if (weaponWheel.Exists()) weaponWheel.SetSegments([.. descriptors]);
    }
}
