namespace Morvantic.Content;

public static partial class Level0_5
{
    /// <summary>The name of the page of the narthex book that enters the sleepers in the bestiary once it is taken up.</summary>
    public const string SleepersPageName = "Sleepers' page";

    /// <summary>
    /// The narthex book tells of the Virazores: taking it up enters them in the bestiary as met, so that a player
    /// who reads of them first finds their page open before the court wakes them.
    /// </summary>
    static void SleepersPage(Readable book)
    {
        var page = KitObjects.Child(book.Transform, SleepersPageName, Vector3.Zero);
        page.SetActive(false);
        page.AddComponent<UnlockBestiary>().enemy = EnemyType.Virazore;
        var item = book.GetComponent<ItemIdentifier>()!;
        item.onPickUp ??= new MorvanticEvent();
        item.onPickUp.toActivateObjects = [.. item.onPickUp.toActivateObjects, page];
    }
}
