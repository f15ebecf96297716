namespace YardSiege.Engine;

/// <summary>
/// Kinds of state-machine parameter. A trigger stays set until a transition that tests it is taken
/// (or it is reset); booleans and integers keep their value until set.
/// </summary>
public enum ParameterKind : byte { Trigger, Bool, Int }

/// <summary>How an integer condition compares the parameter with its operand.</summary>
public enum IntTest : byte { Equal, NotEqual, Greater, Less }
