namespace YardSiege.Engine;

/// <summary>The part of a transform a tween drives.</summary>
internal enum TransformProperty : byte { Position, LocalPosition, LocalScale, LocalRotation }

/// <summary>Which components of a vector a tween writes.</summary>
[Flags]
internal enum Axes : byte { X = 1, Y = 2, Both = X | Y }
