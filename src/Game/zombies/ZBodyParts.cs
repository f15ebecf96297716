/*
 * Runs one reusable drop from its setup until it is handed back to the effects spawner. Initialize
 * must run on each use: it picks one of three visuals, hides the other two and settles how the
 * drop ends. A falling piece ends through the rig's animation events, which reach OnFallEvent,
 * while the two burst states arm despawnTimer and OnFrame counts it down. Both ways meet in
 * DeSpawnParts, which disarms the timer before giving the entity back.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Shell.Effects;

namespace YardSiege.Game.Zombies;

/// <summary>
/// A piece a wounded zombie drops. Ordinary pieces fall through the rig's "Fall" animation, whose events move
/// them behind the characters and give them back; the broken barrel and the tumbleweed burst go back on a timer.
/// </summary>
public sealed class ZBodyParts : Component
{
    public const string FALL = "Fall";
    public const string EVENT_CHANGE_LAYER = "ChangeLayer";
    public const string EVENT_DESPAWN = "DeSpawnParts";
    public const string BARREL_ANIMATION = "animation";
    public const float WaitSeconds = 3f;

    /// <summary>The rig's skins are named after the states; named once so a drop allocates nothing.</summary>
    private static readonly string[] SkinNames = Enum.GetNames<StateZBodyPart>();

    public RigAnimator? bodyPartSpriteRef;
    public VFXLayerManager? tumbleImpact;
    public RigAnimator? barrelSkeleton;
    public VFXSpawner? vfxSpawner;
    public ZBodyPartAsset? asset;

    /// <summary>The piece's authored sorting order, restored on every reuse.</summary>
    private int baseOrder;
    /// <summary>
    /// Seconds left before a burst goes back; a negative value means no countdown is running, so
    /// OnFrame leaves falling pieces alone.
    /// </summary>
    private float despawnTimer = -1;
    private bool hooked;

    public StateZBodyPart State { get; private set; }

    protected override void OnCreate()
    {
        if (bodyPartSpriteRef != null) baseOrder = bodyPartSpriteRef.Order;
        Hook();
    }

    /// <summary>
    /// Called from both OnCreate and Initialize, so a rig assigned after creation is still
    /// connected; the hooked flag keeps the handler from being added twice, which would run each
    /// event's action twice.
    /// </summary>
    private void Hook()
    {
        if (hooked || bodyPartSpriteRef == null) return;
        hooked = true;
        bodyPartSpriteRef.OnEvent += OnFallEvent;
    }

    public void Initialize(int layerToSpawn, StateZBodyPart stateToSet, bool isFlip)
    {
        Hook();
        State = stateToSet;
        Transform.LocalScale = isFlip ? new Vector2(-1f, 0.8f) : Vector2.One;
        vfxSpawner ??= GameManager.Instance?.vfxSpawner;
        // Clears a countdown left from an earlier use, which would otherwise give a falling piece
        // back in mid-animation.
        despawnTimer = -1;
        var piece = bodyPartSpriteRef;
        switch (stateToSet)
        {
            case StateZBodyPart.BarrelDestroy:
                Show(piece, false);
                Show(tumbleImpact, false);
                if (barrelSkeleton != null)
                {
                    Show(barrelSkeleton, true);
                    barrelSkeleton.Order = 1;
                    barrelSkeleton.SetAnimation(0, BARREL_ANIMATION, false);
                }
                despawnTimer = WaitSeconds;
                break;
            case StateZBodyPart.TumbleWeed:
                Show(piece, false);
                Show(barrelSkeleton, false);
                if (tumbleImpact != null)
                {
                    Show(tumbleImpact, true);
                    tumbleImpact.SetAdditionalLayerLevel(layerToSpawn);
                }
                despawnTimer = WaitSeconds;
                break;
            default:
                Show(tumbleImpact, false);
                Show(barrelSkeleton, false);
                if (piece != null)
                {
                    Show(piece, true);
                    // Indexing by the enum's value finds the right name only while the states are
                    // numbered from 0 without gaps.
                    var skin = SkinNames[(int)stateToSet];
                    if (piece.HasSkin(skin)) piece.SetSkin(skin);
                    // Starts from the authored order, not the current one, since ChangeLayer
                    // leaves that at 1: a base of 5 and a layer of 30 give 35 until the fall's
                    // event.
                    piece.Order = baseOrder + layerToSpawn;
                    piece.SetAnimation(0, FALL, false);
                }
                break;
        }
    }

    /// <summary>Drops the piece to the ground, behind the characters.</summary>
    public void ChangeLayer()
    {
        if (bodyPartSpriteRef != null) bodyPartSpriteRef.Order = 1;
    }

    public void DeSpawnParts()
    {
        despawnTimer = -1;
        vfxSpawner?.DeSpawnZBodyDrop(Entity);
    }

    protected override void OnFrame()
    {
        if (despawnTimer < 0) return;
        despawnTimer -= World.Clock.FrameDelta;
        if (despawnTimer <= 0) DeSpawnParts();
    }

    private void OnFallEvent(TrackEntry entry, string name)
    {
        if (name == EVENT_CHANGE_LAYER) ChangeLayer();
        else if (name == EVENT_DESPAWN) DeSpawnParts();
    }

    private static void Show(Component? c, bool on)
    {
        if (c != null) c.Entity.SetActive(on);
    }
}
