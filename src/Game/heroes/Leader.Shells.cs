/*
 * Supplies the leader's shots from a first-in, first-out pool. ReleaseShell runs on the attack
 * clip's event, takes a shell through GetBullet, picks the muzzle and fires at the first entity in
 * listE. AddBullet takes a spent shell back for reuse.
 */
using YardSiege.Engine;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Shell.Sound;
using YardSiege.Game.Shell.Effects;

namespace YardSiege.Game.Heroes;

// The leader's own pool of homing shells.
public sealed partial class Leader
{
    /// <summary>
    /// Needs a non-empty listE; HandleAnimEvent checks this at the event, because the target may
    /// have left since the attack began.
    /// </summary>
    private void ReleaseShell()
    {
        var shell = GetBullet();
        shell.myHero = this;
        shell.leader = this;
        var target = listE[0].Transform;
        // A target exactly at x = 0 uses posIns[1].
        var muzzle = target.Position.X > 0 ? posIns[0] : posIns[1];
        shell.posBefore = muzzle.Position;
        shell.OnFire(target, VFXENumKey.ONHIT_ZOMBIE_FANBOY_NA_IMPACT);
        PlaySound(NameAudioClip.leader_normalAtk);
    }

    /// <summary>The first pooled shell, or a new one; a new shell takes the sheet's attack and speed.</summary>
    public BulletLeader GetBullet()
    {
        listBullet ??= new List<BulletLeader>();
        BulletLeader shell;
        if (listBullet.Count > 0)
        {
            shell = listBullet[0];
            listBullet.RemoveAt(0);
        }
        else
        {
            var template = bulletPrefabs ?? throw new InvalidOperationException("The leader has no shell template.");
            var e = template(World);
            e.SetParent(Entity);
            shell = e.GetComponent<BulletLeader>() ?? throw new InvalidOperationException("The shell template lacks a BulletLeader.");
            // Runs only for a new shell; a pooled one keeps its damage and speed. It also fills
            // the leader's own attackPoint and speedBullet, which OnInit does not set.
            var sheet = LeaderSheet.Get(id);
            attackPoint = sheet.ATK;
            shell.damage = sheet.ATK;
            speedBullet = sheet.SPB;
            shell.speedB = sheet.SPB;
        }
        shell.Entity.SetActive(true);
        return shell;
    }

    /// <summary>
    /// Add a shell once per flight, or the list would hand the same one out twice.
    /// </summary>
    public void AddBullet(BulletLeader bullet)
    {
        listBullet ??= new List<BulletLeader>();
        listBullet.Add(bullet);
        bullet.Entity.SetActive(false);
    }
}
