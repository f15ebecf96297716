using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Shell.Sound;
using YardSiege.Game.Shell.Hud;
using YardSiege.Game.Shell.Effects;

namespace YardSiege.Game.Heroes;

/// <summary>
/// The leader: arrives by bus below the middle of the grid, shoots homing shells from its own pool at the
/// first zombie in its six-lane sensor, and loses the battle when its health is gone. No rank, no level.
/// </summary>
public sealed partial class Leader : HeroBase
{
    /// <summary>The leader of the current battle; zombies and missions read it.</summary>
    public static Leader? ins;

    public const string EVENT_LEADER = "Leader";
    public const string EVENT_ATK_DONE = "Atk_done";
    public const string STATE_TXT_HP_SHOW = "txtHpLeaderShow";
    /// <summary>The bus's impact point above the leader's origin.</summary>
    public const float BUS_IMPACT_OFFSET_Y = 0.15f;
    public const int LOW_HP_PERCENT = 30;

    /// <summary>Zombies and zombie items inside the sensor, in order of entry; the first is the target.</summary>
    public List<Entity> listE = new();
    public BoxCollider checkBoxCollider = null!;
    public Func<World, Entity>? bulletPrefabs;
    public RigAnimator busAnim = null!;
    /// <summary>Muzzles: element 0 for targets right of the centre, element 1 for the others.</summary>
    public Transform[] posIns = [];
    public StateMachine? hpLeaderAnim;
    public TextRenderer? txtPerHp;
    /// <summary>Percent text colour below 30 % (element 0) and from 30 % up (element 1).</summary>
    public Color[] colors = [new Color(0.91f, 0.14f, 0.14f), Color.White];
    public Entity? hpBar;
    public List<BulletLeader>? listBullet;
    public float scaleX = 1f;

    private static readonly string[] percentTexts = BuildPercentTexts();
    private Action<TrackEntry, string>? busEventHandler;

    protected override void OnCreate()
    {
        base.OnCreate();
        ins = this;
        listE = new List<Entity>();
        var w = Constant.WITDH_CELL_YARD;
        var cell00 = GameManager.Instance!.yard.GetPosYardCell(0, 0);
        Transform.Position = new Vector2(0, cell00.Y - w);
        OnInit(0, 0);
        hpCurrent = HP;
        skeletonAnimation.Entity.SetActive(false);
        hpBar?.SetActive(false);
        if (busAnim.HasAnimation("Stop")) busAnim.SetAnimation(0, "Stop", false);
        PlaySound(NameAudioClip.leader_StopBus);
        busEventHandler = HandleBusEvent;
        busAnim.OnEvent += busEventHandler;
        scaleX = skeletonAnimation.Transform.LocalScale.X;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (busEventHandler != null && busAnim.IsAlive()) busAnim.OnEvent -= busEventHandler;
        if (ReferenceEquals(ins, this)) ins = null;
    }

    public override void OnInit(int row, int col)
    {
        var sheet = LeaderSheet.Get(id);
        cost = sheet.Cost;
        HP = sheet.HP;
        defensePoint = sheet.DEF;
        speedAttack = sheet.SPD;
        speedMove = sheet.SPM;
        Range = sheet.Range;
        var w = Constant.WITDH_CELL_YARD;
        checkBoxCollider.Size = new Vector2(6 * w, 0.1f + w * (Range - 1));
        checkBoxCollider.Offset = new Vector2(0, Range * w / 2);
        PlayAnim(AnimationName.Idle);
        theFirst = true;
    }

    protected override void OnPhysicsStep()
    {
        if (GameManager.IsGamePause || !GameManager.IsGameLive || isDead) return;
        timeCount += GameClock.PhysicsStep;
        if (timeCount > SpeedAttack)
        {
            timeCount = 0;
            Attack();
        }
    }

    public override void Attack()
    {
        if (listE.Count > 0) PlayAnim(AnimationName.Normal_Attack);
        else PlayAnim(CheckHadE() ? AnimationName.Ready : AnimationName.Idle);
    }

    public override void Idle() { }

    /// <summary>Whether any of the six lanes counts a zombie.</summary>
    public bool CheckHadE()
    {
        var yard = GameManager.Instance?.yard;
        if (yard == null) return false;
        for (var laneNumber = 1; laneNumber <= 6; laneNumber++)
            if (yard.NumEnemiesInLane(laneNumber) > 0) return true;
        return false;
    }

    public override void PlayAnim(AnimationName animationName)
    {
        animPlaying = animationName;
        switch (animationName)
        {
            case AnimationName.Idle:
            case AnimationName.Ready:
                PlayLoop(0, "Ready");
                break;
            case AnimationName.Normal_Attack:
                if (listE.Count > 0) FaceToward(listE[0].Transform.Position.X);
                PlayOnce(0, "NormalAtk");
                break;
            case AnimationName.Dead: PlayOnce(0, "Dead"); break;
            case AnimationName.Victory: PlayLoop(0, "Vic"); break;
            case AnimationName.Appear: PlayOnce(0, "Appear"); break;
        }
    }

    private void FaceToward(float x)
    {
        var sx = x >= 0 ? -scaleX : scaleX;
        skeletonAnimation.Transform.LocalScale = new Vector2(sx, scaleX);
    }

    protected override void HandleAnimEvent(TrackEntry trackEntry, string eventName)
    {
        if (eventName == normalAtk)
        {
            if (listE.Count > 0) ReleaseShell();
        }
        else if (eventName == EVENT_ATK_DONE) PlayAnim(AnimationName.Ready);
    }

    private void HandleBusEvent(TrackEntry trackEntry, string eventName)
    {
        if (eventName == EVENT_LEADER) ShowBoy();
    }

    /// <summary>The leader steps out of the bus: its animation and health bar appear.</summary>
    public void ShowBoy()
    {
        skeletonAnimation.Entity.SetActive(true);
        PlayAnim(AnimationName.Appear);
        hpBar?.SetActive(true);
    }

    public override void OnHit(int damage, VFXENumKey vfxOnHitKey)
    {
        base.OnHit(damage, vfxOnHitKey);
        var percent = HP > 0 ? (int)((float)hpCurrent / HP * 100) : 0;
        if (percent < 0) percent = 0;
        if (txtPerHp != null)
        {
            txtPerHp.Text = percent <= 100 ? percentTexts[percent] : percent + "%";
            txtPerHp.Color = percent < LOW_HP_PERCENT ? colors[0] : colors[1];
        }
        if (hpLeaderAnim != null && hpLeaderAnim.Graph != null) hpLeaderAnim.Play(STATE_TXT_HP_SHOW);
        PlaySound(NameAudioClip.bus_hit);
    }

    public override void Dead()
    {
        isDead = true;
        UIInGameController.Instance?.GameLose();
        PlayAnim(AnimationName.Dead);
    }

    /// <summary>The bus impact effect at <paramref name="posX"/>; every zombie hit on the leader shows it.</summary>
    public void ShowOnHitEffect(float posX)
    {
        var at = new Vector2(posX, Transform.Position.Y + BUS_IMPACT_OFFSET_Y);
        GameManager.Instance?.vfxSpawner?.ShowVFX_Hero_OnHit(VFXENumKey.ONHIT_BUS_IMPACT, at, Transform.Rotation, mesh.Order);
    }

    public override void OnPointerDown() { }
    public override void OnPointerUp() { }
    public override void UpdateRage() { }

    private static string[] BuildPercentTexts()
    {
        var texts = new string[101];
        for (var i = 0; i <= 100; i++) texts[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        return texts;
    }
}
