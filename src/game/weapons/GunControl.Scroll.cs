/*
 * Turns wheel movement and short key presses into weapon steps. CheckScroll picks a direction and
 * passes on the number of filled slots, which is counted only if both scroll options are on.
 * Forward steps go through SwitchWeapon; backward steps that need a particular variation go
 * through ForceWeapon, since SwitchWeapon steps a slot's variations upwards. Either way
 * scrollCooldown is set, and it blocks further steps until Update has run it down.
 */
namespace Morvantic;

public sealed partial class GunControl
{
    // Scroll switching: the wheel, or a short press of the next and previous keys, steps through variations,
    // slots or both, as the scroll options say.
    void CheckScroll(PlayerInput input)
    {
        var y = MouseWheel();
        if (inman!.ScrRev) y = -y;
        var n = ScrollsBoth ? SlotsWithEntries() : 0;
        // A longer hold belongs to the weapon wheel, and hookCombo marks both keys held together,
        // so neither steps here.
        if (input.NextWeapon.HoldTime < WheelHoldSeconds && !hookCombo && (y > 0f && inman.ScrOn || input.NextWeapon.WasCanceledThisFrame) && scrollCooldown <= 0f)
            ScrollForward(n);
        else if (input.PrevWeapon.HoldTime < WheelHoldSeconds && !hookCombo && (y < 0f && inman.ScrOn || input.PrevWeapon.WasCanceledThisFrame) && scrollCooldown <= 0f)
            ScrollBackward(n);
    }

    static float MouseWheel() => Mouse.Current is { } mouse ? mouse.scroll.ReadValue().Y : 0f;

    void ScrollForward(int n)
    {
        var list = CurrentSlotList;
        if (inman!.ScrVar)
        {
            // Variations wrap inside the slot unless slot scrolling can move on. With both options
            // on, the last of three variations in slot 2 leads to variation 0 of the next filled
            // slot.
            if (currentVariation + 1 < list.Count || (n < 2 || !inman.ScrWep) && list.Count >= 2)
            {
                ScrollTo(currentSlot, list);
                return;
            }
            if (!inman.ScrWep) return;
        }
        if (!inman.ScrWep) return;
        for (var s = currentSlot + 1; s <= slots.Count; s++)
            if (slots[s - 1].Count > 0)
            {
                ScrollTo(s, slots[s - 1]);
                return;
            }
        for (var s = 1; s <= currentSlot; s++)
            if (slots[s - 1].Count > 0)
            {
                // Coming round to the held slot means no other slot has entries, so nothing
                // changes.
                if (s != currentSlot) ScrollTo(s, slots[s - 1]);
                return;
            }
    }

    void ScrollBackward(int n)
    {
        var list = CurrentSlotList;
        // Until the first draw a stored variation may lie beyond its slot; stepping back from it lands on the last.
        var previousVariation = Math.Min(currentVariation, list.Count) - 1;
        if (!inman!.ScrWep || inman.ScrVar && n < 2)
        {
            if (list.Count >= 2) ScrollForce(list[previousVariation >= 0 ? previousVariation : list.Count - 1]);
            return;
        }
        if (inman.ScrVar && previousVariation >= 0)
        {
            ScrollForce(list[previousVariation]);
            return;
        }
        var previous = PreviousSlotWithEntries();
        if (previous == 0 || previous == currentSlot) return;
        // Entering at the last variation makes backward scrolling retrace the forward order.
        if (inman.ScrVar) ScrollForce(slots[previous - 1][^1]);
        else ScrollTo(previous, slots[previous - 1]);
    }

    int PreviousSlotWithEntries()
    {
        for (var s = currentSlot - 1; s >= 1; s--)
            if (slots[s - 1].Count > 0) return s;
        // The wrap includes the held slot, so the result equals currentSlot when that is the only
        // filled one, and 0 when all are empty.
        for (var s = slots.Count; s >= 1; s--)
            if (slots[s - 1].Count > 0) return s;
        return 0;
    }

    void ScrollTo(int slot, List<GameObject?> list)
    {
        // The cooldown of 0.5 falls by 5 a second, which spaces steps about a tenth of a second
        // apart.
        scrollCooldown = ScrollCooldownSeconds;
        SwitchWeapon(slot, list, false, false, true);
    }

    void ScrollForce(GameObject? weapon)
    {
        scrollCooldown = ScrollCooldownSeconds;
        if (weapon.Exists()) ForceWeapon(weapon);
    }
}
