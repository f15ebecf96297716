using YardSiege.ArtGen.Rigs;

namespace YardSiege.ArtGen.Characters;

/// <summary>
/// The shared humanoid skeleton (design units, y up, feet at the origin). Chibi proportions: a big
/// head reads at battle size. Every character kind hangs its own parts and items on these bones.
/// </summary>
public static class Skeleton
{
    public const float HipY = 20, NeckY = 26, ShoulderX = 14, ShoulderY = 22, ArmLen = 17, LegX = 7;

    public static void Build(RigBuilder rig, float scale = 1f)
    {
        rig.Bone("root", null, 0, 0, 0, scale, scale)
           .Bone("body", "root", 0, 0)
           .Bone("hip", "body", 0, HipY)
           .Bone("leg_l", "hip", -LegX, 0)
           .Bone("leg_r", "hip", LegX, 0)
           .Bone("torso", "hip", 0, 0)
           .Bone("chest", "torso", 0, 14)
           .Bone("head", "torso", 0, NeckY)
           .Bone("hat", "head", 0, 30)
           .Bone("arm_l", "chest", -ShoulderX, ShoulderY - 14)
           .Bone("hand_l", "arm_l", 0, -ArmLen)
           .Bone("arm_r", "chest", ShoulderX, ShoulderY - 14)
           .Bone("hand_r", "arm_r", 0, -ArmLen);
    }
}
