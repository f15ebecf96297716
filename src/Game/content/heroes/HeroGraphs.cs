using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Heroes;
using YardSiege.Game.Core;

namespace YardSiege.Game.Content.Heroes;

/// <summary>The small state machines of heroes: the merge tint, the health bar's show on a hit, the leader's percent pop.</summary>
public static class HeroGraphs
{
    public const string BAR_BACK = "back";
    public const string BAR_FILL = "fill";
    public const string TEXT = "text";
    private const string STATE_HP_SHOWN = "hpHeroShown";
    private const string STATE_TXT_IDLE = "txtHpLeaderIdle";
    /// <summary>Grey-out of the heroes a held hero cannot merge into.</summary>
    public static readonly Color Dimmed = new(0.35f, 0.35f, 0.38f);

    private static StateGraph? tint, hpBar, leaderText;

    /// <summary>"heroWhite" (the default) and "heroBlack", each a colour on the rig's tint.</summary>
    public static StateGraph Tint => tint ??= BuildTint();

    /// <summary>"hpHeroSlider" hides the bar; the trigger "PlayHit" shows it for a moment, then it fades.</summary>
    public static StateGraph HpBar => hpBar ??= BuildHpBar();

    /// <summary>"txtHpLeaderShow" pops the leader's percent text.</summary>
    public static StateGraph LeaderText => leaderText ??= BuildLeaderText();

    private static StateGraph BuildTint()
    {
        var g = new StateGraph();
        var white = new AnimationClip(HeroBase.STATE_HERO_WHITE);
        white.Track(TrackProperty.Color).Key(0, Color.White);
        var black = new AnimationClip(HeroBase.STATE_HERO_BLACK);
        black.Track(TrackProperty.Color).Key(0, Dimmed);
        g.AddState(HeroBase.STATE_HERO_WHITE, white);
        g.AddState(HeroBase.STATE_HERO_BLACK, black);
        return g;
    }

    private static StateGraph BuildHpBar()
    {
        var g = new StateGraph().AddTrigger(HeroBase.TRIGGER_PLAY_HIT);
        var hidden = new AnimationClip(HeroBase.STATE_HP_SLIDER);
        hidden.Track(TrackProperty.Alpha, BAR_BACK).Key(0, 0f);
        hidden.Track(TrackProperty.Alpha, BAR_FILL).Key(0, 0f);
        var shown = new AnimationClip(STATE_HP_SHOWN);
        shown.Track(TrackProperty.Alpha, BAR_BACK).Key(0, 0.85f).Key(1.4f, 0.85f).Key(1.8f, 0f);
        shown.Track(TrackProperty.Alpha, BAR_FILL).Key(0, 1f).Key(1.4f, 1f).Key(1.8f, 0f);
        var idle = g.AddState(HeroBase.STATE_HP_SLIDER, hidden);
        var show = g.AddState(STATE_HP_SHOWN, shown);
        g.FromAny(show).WhenTrigger(HeroBase.TRIGGER_PLAY_HIT).AllowSelf();
        show.To(idle).AfterExitTime();
        return g;
    }

    private static StateGraph BuildLeaderText()
    {
        var g = new StateGraph();
        var pop = new AnimationClip(Leader.STATE_TXT_HP_SHOW);
        pop.Track(TrackProperty.LocalScale, TEXT).Key(0, new Vector2(1.35f, 1.35f), Ease.OutQuad).Key(0.25f, Vector2.One);
        var idle = g.AddState(STATE_TXT_IDLE);
        var show = g.AddState(Leader.STATE_TXT_HP_SHOW, pop);
        show.To(idle).AfterExitTime();
        return g;
    }
}
