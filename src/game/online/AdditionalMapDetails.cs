namespace Morvantic;

/// <summary>A custom map's author links, shown when it ends.</summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class AdditionalMapDetails : MonoSingleton<AdditionalMapDetails>
{
    public bool hasAuthorLinks;
    public AuthorLink[] authorLinks = [];
}
