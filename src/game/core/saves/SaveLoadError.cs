namespace Morvantic;

/// <summary>The two kinds of save failure the dialog shows.</summary>
public enum SaveLoadError
{
    Generic = 0,
    TempValidation = 1,
}
