/*
 * Lists the sites an author link's row can point to.
 */
namespace Morvantic;

public enum LinkPlatform
{
    YouTube = 0,
    Twitter = 1,
    Twitch = 2,
    Steam = 3,
    SoundCloud = 4,
    Bandcamp = 5,
    KoFi = 6,
    Patreon = 7,
    PayPalMe = 8,
}
