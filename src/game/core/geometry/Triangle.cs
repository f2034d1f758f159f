/*
 * Holds three values of one type in public fields and maps the indexes 0 to 2 onto them, throwing
 * for any other index.
 */
namespace Quillfen.Rendering;

/// <summary>Three elements in order, such as the corners of a triangle.</summary>
public struct Triangle<TIndex>(TIndex index0, TIndex index1, TIndex index2)
{
    public TIndex Index0 = index0;
    public TIndex Index1 = index1;
    public TIndex Index2 = index2;

    public TIndex this[int index]
    {
        readonly get => index switch
        {
            0 => Index0,
            1 => Index1,
            2 => Index2,
            _ => throw new IndexOutOfRangeException($"A triangle has elements 0 to 2, not {index}."),
        };
        // This is a struct, so a write changes only the copy it is made on; other copies keep
        // their elements.
        set
        {
            switch (index)
            {
                case 0: Index0 = value; break;
                case 1: Index1 = value; break;
                case 2: Index2 = value; break;
                default: throw new IndexOutOfRangeException($"A triangle has elements 0 to 2, not {index}.");
            }
        }
    }
}
