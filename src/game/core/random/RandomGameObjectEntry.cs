/*
 * Pairs a pick's weight with the scene object it concerns.
 */
namespace Morvantic;

[Serializable]
public sealed class RandomGameObjectEntry : RandomEntry
{
    public GameObject? targetObject;
}
