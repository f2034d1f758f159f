/*
 * Tests one transition condition against the values passed in; the parameter supplies only a type
 * and slot index, so animators sharing a controller each get their own answer.
 */
namespace Morvantic.Engine;

/// <summary>One test of a parameter; a transition is taken when all of its conditions hold.</summary>
public readonly record struct AnimatorCondition(AnimatorParameter parameter, ConditionMode mode, float threshold)
{
    /// <summary>
    /// Only reads: a trigger, stored among the bools, is still set after its test.
    /// </summary>
    internal bool Holds(AnimatorValues values)
    {
        var p = parameter;
        return mode switch
        {
            ConditionMode.If => values.bools[p.index],
            ConditionMode.IfNot => !values.bools[p.index],
            ConditionMode.Greater => Number(values) > threshold,
            ConditionMode.Less => Number(values) < threshold,
            ConditionMode.Equals => Number(values) == threshold,
            _ => Number(values) != threshold,
        };
    }

    /// <summary>
    /// Each kind is numbered from 0, so the first int and first float both have index 0 and the
    /// type must pick the array.
    /// </summary>
    float Number(AnimatorValues values) => parameter.type == AnimatorParameterType.Int ? values.ints[parameter.index] : values.floats[parameter.index];
}
