namespace SantaFlip.Engine.Animation;

/// <summary>One test of a transition on a parameter (by index into the controller's parameters).</summary>
public readonly record struct AnimatorCondition(int Parameter, ConditionMode Mode, int Threshold)
{
    internal bool Holds(int value) => Mode switch
    {
        ConditionMode.If => value != 0,
        ConditionMode.IfNot => value == 0,
        ConditionMode.Equals => value == Threshold,
        ConditionMode.NotEqual => value != Threshold,
        ConditionMode.Greater => value > Threshold,
        ConditionMode.Less => value < Threshold,
        _ => false,
    };
}
