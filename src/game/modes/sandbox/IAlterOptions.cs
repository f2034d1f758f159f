namespace Morvantic;

/// <summary>The rows of one component in the alter menu; sandbox saves store each row's key and value.</summary>
public interface IAlterOptions<T> : IAlter
{
    AlterOption<T>[] options { get; }
}
