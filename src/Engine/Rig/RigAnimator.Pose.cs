/*
 * Turns the current tracks into bone matrices and part states, and those into draw items. Playback
 * and skin changes only set poseDirty; the next draw or pose query then runs EvaluatePose, which
 * refills the per-bone and per-part arrays that the readers share until the flag is set again.
 * boneWorld stops at the rig's own space: root matrix, mirroring and tint are applied on reading,
 * so changing those needs no new pose.
 */
using System.Numerics;

namespace YardSiege.Engine;

// Pose evaluation and drawing.
public sealed partial class RigAnimator
{
    private void EvaluatePose()
    {
        poseDirty = false;
        if (rig == null) return;
        var bones = rig.Bones;
        // Bones and parts restart from set-up and skin values on each evaluation, so a property
        // that no track keys any more drops its old value without separate clean-up.
        for (var i = 0; i < bones.Length; i++)
        {
            var b = bones[i];
            boneX[i] = b.X; boneY[i] = b.Y; boneRot[i] = b.Rotation; boneSX[i] = b.ScaleX; boneSY[i] = b.ScaleY;
        }
        var parts = rig.Parts;
        for (var i = 0; i < parts.Length; i++)
        {
            partSprite[i] = skinSprite[i];
            partVisible[i] = parts[i].Visible;
            partColor[i] = parts[i].Color;
        }

        // Tracks run upwards and Apply computes from the set-up value, not the running one, so the
        // highest track keying a property wins: set-up rotation 10 with 20 on track 0 and 5 on
        // track 1 gives 15, not 35.
        for (var t = 0; t < tracks.Length; t++)
        {
            var e = tracks[t];
            // A negative track time belongs to an entry still waiting out its delay; it must not
            // pose anything yet.
            if (e == null || e.trackTime < 0) continue;
            var time = e.AnimationTime;
            var timelines = e.Animation.Timelines;
            for (var k = 0; k < timelines.Length; k++) Apply(timelines[k], time);
        }

        // Parents have lower indices than their children, so boneWorld[p] already holds this
        // pass's matrix.
        for (var i = 0; i < bones.Length; i++)
        {
            var local = Matrix3x2.CreateScale(boneSX[i], boneSY[i])
                * Matrix3x2.CreateRotation(boneRot[i] * MathF.PI / 180f)
                * Matrix3x2.CreateTranslation(boneX[i], boneY[i]);
            var p = bones[i].Parent;
            boneWorld[i] = p < 0 ? local : local * boneWorld[p];
        }
    }

    private void Apply(RigTimeline tl, float time)
    {
        // Before its first key a timeline leaves the property to lower tracks and the set-up pose.
        if (time < tl.Times[0]) return;
        var i = tl.Target;
        var b = rig!.Bones;
        switch (tl.Kind)
        {
            case RigTimelineKind.Rotate:
                boneRot[i] = b[i].Rotation + tl.Sample(time, 0);
                break;
            case RigTimelineKind.Translate:
                boneX[i] = b[i].X + tl.Sample(time, 0);
                boneY[i] = b[i].Y + tl.Sample(time, 1);
                break;
            case RigTimelineKind.Scale:
                boneSX[i] = b[i].ScaleX * tl.Sample(time, 0);
                boneSY[i] = b[i].ScaleY * tl.Sample(time, 1);
                break;
            case RigTimelineKind.Visible:
                partVisible[i] = tl.Values[tl.KeyAt(time)] > 0.5f;
                break;
            // A null sprite at the key overrides the skin as well and hides the part.
            case RigTimelineKind.Sprite:
                partSprite[i] = tl.Sprites![tl.KeyAt(time)];
                break;
            // Replaces the part's set-up colour outright, whereas rotation adds to the set-up and
            // scale multiplies it.
            case RigTimelineKind.Color:
                partColor[i] = new Color(tl.Sample(time, 0), tl.Sample(time, 1), tl.Sample(time, 2), tl.Sample(time, 3));
                break;
        }
    }

    /// <summary>Part state after the last update, for tools and tests.</summary>
    public bool IsPartShown(int part)
    {
        if (poseDirty) EvaluatePose();
        return partVisible[part] && partSprite[part] != null && (partColor[part] * Color).A > 0;
    }

    public Sprite? PartSprite(int part)
    {
        if (poseDirty) EvaluatePose();
        return partSprite[part];
    }

    /// <summary>Bone rotation in degrees (local, after tracks) of the last update.</summary>
    public float BoneRotation(int bone)
    {
        if (poseDirty) EvaluatePose();
        return boneRot[bone];
    }

    protected override void Draw(DrawList list)
    {
        if (rig == null) return;
        if (poseDirty) EvaluatePose();
        var root = RootMatrix();
        var cam = World.Camera;
        var ppu = cam.PixelsPerUnit;
        var order = rig.DrawOrder;
        var parts = rig.Parts;
        for (var n = 0; n < order.Length; n++)
        {
            var i = order[n];
            var sprite = partSprite[i];
            if (!partVisible[i] || sprite == null) continue;
            var color = partColor[i] * Color;
            if (color.A <= 0) continue;
            var m = parts[i].Local * boneWorld[parts[i].Bone] * root;
            var ax = new Vector2(m.M11, m.M12);
            var sx = ax.Length();
            // A collapsed x axis leaves nothing to show, and the division by sx below needs it
            // non-zero.
            if (sx < 1e-6f) continue;
            // A negative determinant means the part is mirrored. With FlipX on an unrotated unit
            // part, ax is (-1, 0) and det is -1, so sy is -1 and flip is set; measuring the angle
            // from the negated axis then gives 0, leaving the mirroring to the item's FlipX alone.
            var det = m.M11 * m.M22 - m.M12 * m.M21;
            var sy = det / sx;
            var flip = sy < 0;
            var angle = flip ? MathF.Atan2(-ax.Y, -ax.X) : MathF.Atan2(ax.Y, ax.X);
            var size = sprite.WorldSize * ppu;
            var item = new DrawItem
            {
                Kind = DrawKind.Sprite,
                Layer = SortingLayer,
                Order = Order,
                Texture = sprite.Texture,
                SrcX = sprite.X, SrcY = sprite.Y, SrcW = sprite.Width, SrcH = sprite.Height,
                Position = cam.WorldToCanvas(new Vector2(m.M31, m.M32)),
                Size = new Vector2(size.X * sx, size.Y * MathF.Abs(sy)),
                // The pivot names a point of the image; the host keeps that point at Position when it mirrors.
                Pivot = new Vector2(sprite.Pivot.X, 1f - sprite.Pivot.Y),
                Rotation = -angle,
                FlipX = flip,
                Color = color,
                Outline = Outline,
                OutlineWidth = OutlineWidth,
            };
            list.Add(item);
        }
    }
}
