namespace Logic;

/// <summary>How a built string meets the text already on its target.</summary>
public enum TextSetMethod
{
    SetText = 0,
    AppendText = 1,
    PrependText = 2,
}
