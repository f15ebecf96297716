/*
 * Exercises the heroes tab through simulated taps: skill descriptions, star locks, hero cards, the
 * team panel and the refresh after an upgrade. A test first edits the profile in game.Data, then
 * builds the tab with HeroScreensFixture and, where needed, opens a hero's popup from its card.
 * Results are read from the widgets' texts and active flags and from the toasts on screen. Two
 * theories call the text helpers of SkillDescriptionPopup directly and need no screen.
 */
using YardSiege.Game.Heroes;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Data.Formulas;
using YardSiege.Game.Screens.Heroes;
using YardSiege.Engine;

namespace YardSiege.Game.Tests.Screens;

[Collection("world")]
public sealed class HeroSkillAndTeamTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for every test case, so profile edits and toasts
    /// do not carry over; Dispose closes the harness after each case.
    /// </summary>
    private readonly ScreensHarness game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(TypeSkillHero.NormalAttack, 0, "Normal Attack")]
    [InlineData(TypeSkillHero.SpecialAttack, 1, "Special Attack")]
    [InlineData(TypeSkillHero.UniqueSkill, 2, "Unique Skill")]
    [InlineData(TypeSkillHero.PassiveSkill, 3, "Passive Skill")]
    public void A_skill_kind_reads_as_two_words(TypeSkillHero type, int index, string title) =>
        Assert.Equal(title, SkillDescriptionPopup.Title(type, index));

    /// <summary>
    /// An empty field drops its whole line, and the two fields are independent: the last case has a
    /// duration without a damage line. The percent sign and the "s" are added by Body, not stored
    /// in the data.
    /// </summary>
    [Theory]
    [InlineData("Hits.", "", "", "Hits.")]
    [InlineData("Hits.", "150", "", "Hits.\n-Damage: <color=#FF6200>150%</color> ATK")]
    [InlineData("Hits.", "200", "0.5", "Hits.\n-Damage: <color=#FF6200>200%</color> ATK\n-Sec : <color=#00FF41>0.5s</color>")]
    [InlineData("Waits.", "", "3", "Waits.\n-Sec : <color=#00FF41>3s</color>")]
    public void A_description_adds_its_damage_and_duration_lines_only_when_given(string text, string amber, string seconds, string expected) =>
        Assert.Equal(expected, SkillDescriptionPopup.Body(new SkillHeroDescription { description = text, amber = amber, seconds = seconds }));

    [Fact]
    public void Tapping_an_open_skill_shows_its_text_once_a_second_tap_closes_it_and_it_closes_by_itself_after_three_seconds()
    {
        var tab = HeroScreensFixture.BuildTab(game);
        // Opening several times must not stack the skill handlers.
        for (var i = 0; i < 3; i++)
        {
            // Goes through the real card tap and a full close each time, so whatever opening sets
            // up is run repeatedly on the same popup.
            var p = HeroScreensFixture.Open(game, tab, 1);
            p.OnClose();
            game.Frames(20);
        }
        // This is the fourth opening. If each one had added another handler, a single tap would
        // toggle the description four times and leave it closed, failing the first check below.
        var popup = HeroScreensFixture.Open(game, tab, 1);
        var description = popup.descriptionPopup!;
        var skill = game.Data.heroAsset!.heroes[0].skillHeroDescription[0];

        game.Tap(popup.skills[0]);
        Assert.True(description.isShowing);
        Assert.True(description.Entity.ActiveSelf);
        Assert.Equal("Normal Attack", description.txtSkillType!.Text);
        Assert.Equal(SkillDescriptionPopup.Body(skill), description.txtContent!.Text);
        Assert.Same(popup.skills[0].imgIcon!.Sprite, description.imgIconSkill!.Sprite);

        game.Tap(popup.skills[0]);
        Assert.False(description.isShowing);
        // isShowing drops at the tap itself, while the entity is checked only after 20 frames,
        // which leaves time for it to go inactive.
        game.Frames(20);
        Assert.False(description.Entity.ActiveSelf);

        game.Tap(popup.skills[0]);
        Assert.True(description.isShowing);
        // 210 frames are 3.5 s at 60 frames a second, half a second beyond the automatic close.
        game.Frames(60 * 3 + 30);
        Assert.False(description.isShowing);
        Assert.False(description.Entity.ActiveSelf);
    }

    /// <summary>
    /// A skill needs one star more than its index, and having exactly that many is enough: index 2
    /// opens at 3 stars. A null toast stands for an open skill.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "Promote 2 star to Unlock.")]
    [InlineData(1, 2, "Promote 3 star to Unlock.")]
    [InlineData(2, 3, "Promote 4 star to Unlock.")]
    [InlineData(3, 2, null)]
    [InlineData(4, 3, null)]
    public void A_skill_above_the_hero_stars_is_locked_and_says_how_many_stars_it_needs(int stars, int skillIndex, string? toast)
    {
        // The stars are written before the popup opens, so the locks are in place when it is first
        // shown.
        game.Data.heroDataPres.GetHeroData(1)!.numStar = stars;
        var popup = HeroScreensFixture.Open(game, HeroScreensFixture.BuildTab(game), 1);
        var button = popup.skills[skillIndex];
        Assert.Equal(skillIndex + 1, button.numStar);
        Assert.Equal(toast != null, button.lockObj!.ActiveSelf);

        game.Tap(button);

        if (toast == null)
        {
            Assert.Empty(game.Toasts());
            Assert.True(popup.descriptionPopup!.isShowing);
        }
        else
        {
            Assert.Equal([toast], game.Toasts());
            Assert.False(popup.descriptionPopup!.isShowing);
        }
    }

    [Fact]
    public void Closing_the_hero_popup_closes_its_description_too()
    {
        var popup = HeroScreensFixture.Open(game, HeroScreensFixture.BuildTab(game), 1);
        game.Tap(popup.skills[0]);
        // The description is still open here and is not tapped again, so closing the popup has to
        // close it as well.
        game.Tap(popup.btnClose!);
        game.Frames(20);
        Assert.False(popup.descriptionPopup!.isShowing);
        Assert.False(popup.Entity.ActiveSelf);
    }

    [Fact]
    public void Cards_open_owned_heroes_and_refuse_the_others_each_with_its_message()
    {
        // Hero 4 is not owned, yet its cards are counted on its tile: owning cards and owning the
        // hero are separate.
        game.Data.gameDataPre.AddItem(UpgradeLevelHeroPopup.CardItemBase + 4, 2);
        var tab = HeroScreensFixture.BuildTab(game);
        Assert.Equal([1, 2, 3, 4, 5], tab.listCard.Select(c => c.id));
        Assert.Equal(5 + UpgradeHeroPopup.Placeholders, tab.cardHeroParrent!.Children.Count);
        Assert.Equal($"2/{UpgradeHeroSheet.Get(1).numCard}", tab.listCard[3].txtNumCard!.Text);

        game.Tap(tab.listCard[3]);
        Assert.Equal([CardHeroUpgrade.OnTheirWay], game.Toasts());
        Assert.Null(tab.upgradeLevelPopup);

        // The five real cards come first among the children, so index 5 is the first placeholder.
        var placeholder = tab.cardHeroParrent.Children[5].GetComponent<CardHeroUpgrade>()!;
        Assert.Equal("0/30", placeholder.txtNumCard!.Text);
        // Lets the first toast disappear. The next check compares the whole list and would
        // otherwise find two messages.
        game.Frames(200);
        game.Tap(placeholder);
        Assert.Equal([CardHeroUpgrade.ComingSoon], game.Toasts());

        game.Tap(tab.listCard[0]);
        Assert.True(tab.upgradeLevelPopup!.Entity.ActiveSelf);
        Assert.Equal(1, tab.upgradeLevelPopup.idHero);
    }

    [Fact]
    public void Asking_for_a_hero_not_owned_through_the_tab_says_it_is_locked()
    {
        var tab = HeroScreensFixture.BuildTab(game);
        // Calls the tab's handler directly, because a tap on the card would be answered by the
        // card's own message before reaching it.
        tab.OnClickBtnLevel(5);
        Assert.Equal([UpgradeHeroPopup.HeroLocked], game.Toasts());
        Assert.Null(tab.upgradeLevelPopup);
    }

    [Fact]
    public void The_team_panel_shows_the_owned_heroes_in_order_then_empty_places_and_the_team_power()
    {
        game.Data.heroDataPres.UnlockHero(4);
        var tab = HeroScreensFixture.BuildTab(game);
        var team = tab.teamHero!;

        // Owned heroes fill the places from the front without gaps, so hero 4 sits second; -1
        // marks an empty place, whose content and stars are hidden.
        Assert.Equal([1, 4, -1, -1, -1], team.listHeroCell!.Select(c => c.ID));
        Assert.Equal([true, true, false, false, false], team.listHeroCell!.Select(c => c.parrent!.ActiveSelf));
        Assert.Equal("2/5", team.txtNumHero!.Text);
        Assert.Equal(Battle.Field.Constant.FormatNumber(CalculatorPoint.CpOfTeam()), team.txtTeamPower!.Text);
        Assert.All(team.listHeroCell!.Skip(2), c => Assert.All(c.stars, s => Assert.False(s.ActiveSelf)));
    }

    [Fact]
    public void After_an_upgrade_the_tab_and_its_team_power_follow_when_the_popup_closes()
    {
        var pre = game.Data.gameDataPre;
        pre.cash = 10_000;
        pre.AddItem(UpgradeLevelHeroPopup.CardItemBase + 1, 5);
        var tab = HeroScreensFixture.BuildTab(game);
        // Kept as text so the test can show that the label changed, besides matching the formula
        // afterwards.
        var powerBefore = tab.teamHero!.txtTeamPower!.Text;
        var popup = HeroScreensFixture.Open(game, tab, 1);

        game.Tap(popup.btnUpgrade!);
        game.Tap(popup.btnClose!);
        game.Frames(20);

        Assert.Equal("Lv.2", tab.listCard[0].txtLevel!.Text);
        Assert.NotEqual(powerBefore, tab.teamHero.txtTeamPower.Text);
        Assert.Equal(Battle.Field.Constant.FormatNumber(CalculatorPoint.CpOfTeam()), tab.teamHero.txtTeamPower.Text);
    }
}
