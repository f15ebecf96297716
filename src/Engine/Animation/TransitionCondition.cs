namespace YardSiege.Engine;

/// <summary>One test a transition needs: a trigger set, a boolean at a value, an integer compared.</summary>
internal readonly record struct TransitionCondition(int Parameter, ParameterKind Kind, IntTest Test, int Operand)
{
    public bool Holds(int[] values)
    {
        var v = values[Parameter];
        return Kind switch
        {
            ParameterKind.Trigger => v != 0,
            ParameterKind.Bool => v == Operand,
            _ => Test switch
            {
                IntTest.Equal => v == Operand,
                IntTest.NotEqual => v != Operand,
                IntTest.Greater => v > Operand,
                _ => v < Operand,
            },
        };
    }
}
