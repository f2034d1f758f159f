using Logic;

namespace Morvantic.Content;

public static partial class Level0_4
{
    /// <summary>The weighbridge's map variables: the weight it has taken today, in kilograms, and its verdict.</summary>
    public const string WeighedVariable = "weighbridge.total";
    public const string VerdictVariable = "weighbridge.verdict";
    public const string BoardName = "Weighbridge board";

    /// <summary>What the plate reads for one player with their weapons, and the load past which it complains.</summary>
    public const float PlayerWeight = 90f;
    public const float LoadLimit = 200f;
    public const string Overloaded = "OVER THE LIMIT";

    static readonly Color LimitRed = new(1f, 0.2f, 0.1f);

    /// <summary>
    /// The weighbridge's scale: its plate weighs the player each time they step on, a board on the south wall
    /// keeps the day's total, and past the limit a red lamp comes on and the board says so.
    /// </summary>
    static void Weighing(Level level, Room weighbridge)
    {
        LogicKit.WeighPlate(weighbridge, new Vector3(0f, 1f, 2f), new Vector3(12f, 2f, 16f), WeighedVariable, PlayerWeight);
        var lamp = LogicKit.Beacon(weighbridge, new Vector3(7f, 0f, -11f), WeighedVariable, FloatWatchMode.GreaterThan, LoadLimit, LimitRed);
        var verdict = lamp.GameObject.AddComponent<MapStringSetter>();
        (verdict.variableName, verdict.inputType, verdict.textValue, verdict.setOnEnable) = (VerdictVariable, StringInputType.JustText, Overloaded, false);
        lamp.onConditionMet.onActivate.Add(verdict, static v => v.SetVar());
        LogicKit.Board(weighbridge, BoardName, new Vector3(0f, 8f, -12.2f), Side.North, new Vector2(800f, 380f),
            new StringPart { value = "WEIGHED TODAY" },
            new StringPart { type = StringPartType.NewLine },
            new StringPart { type = StringPartType.Variable, variableType = VariableType.Float, value = WeighedVariable },
            new StringPart { value = " KG" },
            new StringPart { type = StringPartType.NewLine },
            new StringPart { type = StringPartType.Variable, variableType = VariableType.String, value = VerdictVariable });
        level.Shot("Weighbridge board", new Vector3(-3f, 5f, 8f), new Vector3(0f, 7f, -13f));
    }
}
