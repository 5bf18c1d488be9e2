/*
 * Runs the lint passes on small made-up sources and spoiled templates, and compares the faults
 * with the planted ones. SourcesOf turns pairs of path and text into Sources, a pass's Check
 * yields faults with a place, line, column and problem, and Places shortens them to "file:line
 * column". Tests of resources first open Player.Backstage and then put templates into
 * Assets.Store, where the pass looks them up.
 */
using Velmora.Battle;
using Velmora.Tools.Lint;

namespace Velmora.Game.Tests;

/// <summary>Each pass is given a few faults among sound lines, and must report just those.</summary>
public sealed class LintTests
{
    [Fact]
    public void TermsAreUniqueCompleteAlikeInTheirPlaceholdersSignOnlyInTheFormatAndShortenTheirDurations() => Fresh.Run(() => Assert.Equal(
        ["a.tsv:10 en", "a.tsv:3 zh", "a.tsv:4 zh", "a.tsv:5 en", "a.tsv:6 zh", "a.tsv:7 en", "a.tsv:7 zh", "a.tsv:8 zh", "b.tsv:2 key"],
        Places(new TermPass(),
            ("content/terms/a.tsv",
                "key|en|zh\nfine|{0} of {1:N0}|{1}之{0}\nshort|Text\nunlike|{0}|{1}\nbrace|{0|{0}\nblank|Text|\n"
                + "attack|Attack +{0}%|攻击力+{0:0.#}%\nwait|Wait {0:-0;+0;0}%, row 1-{1}|等待-{0:0}%，1-{1}行\n"
                + "nap|Five more minutes, {0} min|再睡五分钟，{0}分钟\nboost|Faster for [b3f84e]{0}[-] minutes|[b3f84e]{0}[-]分钟内更快"),
            ("content/terms/b.tsv", "key|en|zh\nfine|Again|再"))));

    /// <summary>
    /// SpeedBadge fails for its English wording, and SoldOut because its Chinese cell only repeats
    /// the English. Lab_LockLevel meets both rules.
    /// </summary>
    [Fact]
    public void TextsShownAsTheyStandKeepTheirEnglishAndAreTranslated() => Fresh.Run(() => Assert.Equal(
        ["a.tsv:2 en", "a.tsv:3 zh"],
        Places(new TermPass(), ("content/terms/a.tsv", "key|en|zh\nSpeedBadge|Speed x2|二倍速\nSoldOut|SOLD OUT|SOLD OUT\nLab_LockLevel|LV. {0}|等级 {0}"))));

    [Fact]
    public void NamesInTheCodeMustExist() => Fresh.Run(() =>
    {
        using var player = Player.Backstage();
        // The first line must pass: keys put together at run time can't be looked up, and
        // GetOrEmpty is allowed to miss. The last two lines hide the wrong name in one branch of a
        // conditional, so both branches have to be read.
        const string Code = """
            Terms.Get("Btn_Yes"); Terms.Get("name_" + id); Terms.Get($"name_{id}"); Terms.GetOrEmpty("optional");
            Terms.Format("no_term", 3);
            SoundManager.Play(isLoud ? "no_sound" : "boom");
            icon.SpriteName = isOn ? "icon_close" : "no_sprite";
            """;
        // These faults carry no column, hence the space at the end of each entry.
        Assert.Equal(["A.cs:2 ", "A.cs:3 ", "A.cs:4 "], Places(new CodePass(), ("src/Velmora.Game/A.cs", Code)));
    });

    [Fact]
    public void WordsThatTheCodeShowsComeFromTheTerms()
    {
        // Only the first two lines are at fault. The literal counts wherever it stands in the
        // conditional, but the key inside Terms.Get does not. The markup codes, the number format
        // within the nested braces and "LV." must not be taken for words to translate.
        const string Code = """
            remainTimelabel.Text = Boost.isBoostOn ? CountdownText.Of(Boost.remainTime) : "SPEED X2";
            title.Text = isOn ? Terms.Get("Speed_Title") : "Double speed";
            level.Text = $"LV.[b3f84e]{level}[-]";
            room.Text = $"[8ce6ff]{Terms.Get("Room")}[-] {count}[8ce6ff]/{inventory.maxPopulation}[-]";
            fps.Text = $"{fps.ToString($"f{Math.Clamp(decimals, 0, 10)}")} FPS";
            """;
        var sources = SourcesOf(("src/Velmora.Game/A.cs", Code), ("content/terms/a.tsv", "key|en|zh\nRate|{0} FPS|{0} FPS\nRoom|Room|房间"));
        // The problem text begins with the quoted word, so "Double speed" gives two entries, one
        // for each word.
        Assert.Equal(
            ["A.cs:1 \"SPEED\"", "A.cs:2 \"Double\"", "A.cs:2 \"speed\""],
            new WordingPass().Check(sources).Select(fault => $"{Path.GetFileName(fault.Place)}:{fault.Line} {fault.Problem.Split(' ')[0]}"));
    }

    [Fact]
    public void RowsNameOnlyResourcesThatExist() => Fresh.Run(() =>
    {
        using var player = Player.Backstage();
        // The second row swaps a sound and a piece of music. Both names exist, but each is in the
        // wrong column, so a check for mere existence would miss them.
        const string Chapters = "bgm|mapType|icon|hitSound\nbgm_main|1|icon_close|boom\nboom|99|nothing|bgm_main";
        Assert.Equal(
            ["chapter.tsv:3 bgm", "chapter.tsv:3 hitSound", "chapter.tsv:3 icon", "chapter.tsv:3 mapType"],
            Places(new ResourcePass(), ("content/tables/chapter.tsv", Chapters)));
    });

    [Fact]
    public void FiguresCanDoWhatTheirRowsAsk() => Fresh.Run(() =>
    {
        using var player = Player.Backstage();
        AddTemplate("Weapon/brick", new SkeletonView("hay_cart"));
        const string Units = "model|skin|action1|weapon1\nshuffler||strike|\nnobody\nshuffler|gilded\nshuffler||shot|brick\nhay_cart||strike";
        Assert.Equal(
            ["unit.tsv:3 model", "unit.tsv:4 skin", "unit.tsv:5 action1", "unit.tsv:6 action1", "unit.tsv:6 model"],
            Places(new FigurePass(), ("content/tables/unit.tsv", Units)));
    });

    /// <summary>
    /// Each case spoils one thing: the skeleton, the speed, or the curve, which must be back at
    /// height 0 at its end. The sound values in the other columns keep it to a single fault.
    /// </summary>
    [Theory]
    [InlineData("hay_cart", 10, 0, "can't fly")]
    [InlineData("weapon_bone", 0, 0, "no speed")]
    [InlineData("weapon_bone", 10, 1, "both ends")]
    public void AThrownWeaponMustReachItsTarget(string skeleton, float speed, float lastHeight, string problem) => Fresh.Run(() =>
    {
        using var player = Player.Backstage();
        var weapon = new WeaponObject { throwSpeed = speed, ballisticCurve = new Curve((0, 0), (1, lastHeight)) };
        // This has to come before the next line, since AddTemplate is what puts the weapon on a
        // node. The model added afterwards still counts, because the template hands out that same
        // node.
        AddTemplate("Weapon/brick", weapon);
        weapon.Node.AddChild("Model", new SkeletonView(skeleton));
        var faults = new FigurePass().Check(SourcesOf(("content/tables/unit.tsv", "model|action1|weapon1\nshuffler|shot|brick")));
        Assert.Contains(problem, Assert.Single(faults).Problem);
    });

    [Fact]
    public void AnEffectMustSuitItsUse() => Fresh.Run(() =>
    {
        using var player = Player.Backstage();
        // A built copy of the existing effect is changed and put back under its own path, so that
        // nothing but its sorting order is wrong.
        var sunken = Assets.Load<Template>("Effect/upgrade")!.Build();
        sunken.Require<SkeletonView>().SortingOrder = 5;
        Assets.Store.AddTemplate("Effect/upgrade", () => sunken);
        // Each effect breaks a rule of its own use: this one loops, the next does not, and the
        // third has a sorting order of 200.
        AddTemplate("Effect/critical", new SkeletonView("fx_critical") { Loop = true });
        AddTemplate("Effect/boss_bottom", new SkeletonView("fx_boss_bottom"));
        AddTemplate("Effect/get_dia", new SkeletonView("fx_get_dia") { SortingOrder = 200 });

        // The list is compared in the order in which the pass reports. Of the two rows in the
        // skill table only hero_10 is at fault, so the table appears once.
        Assert.Equal(
            ["Effect/critical", "Effect/boss_bottom", "Effect/upgrade", "Effect/get_dia", "content/tables/skill.tsv"],
            new EffectPass().Check(SourcesOf(("content/tables/skill.tsv", "hitEffect\nhit_blunt\nhero_10"))).Select(fault => fault.Place));
    });

    [Fact]
    public void TemplatesThatCannotWorkAreNamed() => Fresh.Run(() =>
    {
        using var player = Player.Backstage();
        Assets.Store.AddTemplate("Bad/sprite", () => new SceneObject().Add(new Sprite { SpriteName = "nothing" }).Node);
        // A template that throws while it is built must become a fault like the others and not end
        // the run.
        Assets.Store.AddTemplate("Bad/throws", () => throw new InvalidOperationException());
        AddTemplate("Bad/particles", new ParticleEmitter { Sprites = ["dust_of_ages"] });
        AddTemplate("Effect/Bad_endless", new SkeletonView("hay_cart"));
        AddTemplate("Effect/looping", new ParticleEmitter { Loop = true });
        var map = Assets.Load<Template>("Stage/stage_1")!.Build();
        // With a single repeat the last picture no longer covers the length of the map.
        map.GetAllInChildren<Picture>()[^1].Repeat = 1;
        Assets.Store.AddTemplate("Stage/Bad_short", () => map);

        var sources = SourcesOf(("content/tables/skill.tsv", "hitEffect\nlooping"));
        var faults = new ILintPass[] { new TemplatePass(), new EffectPass(), new MapPass() }.SelectMany(pass => pass.Check(sources));
        // The passes look at the other templates in the store too, so the filter keeps the planted
        // names and the faults that point to a line.
        Assert.Equal(
            ["Bad/particles", "Bad/sprite", "Bad/throws", "Effect/Bad_endless", "content/tables/skill.tsv", "Stage/Bad_short"],
            faults.Where(fault => fault.Place.Contains("Bad") || fault.Line is not null).Select(fault => fault.Place));
    });

    [Fact]
    public void AWindowThatBreaksARuleIsNamedForThatRuleAlone() => Fresh.Run(() =>
    {
        using var player = Player.Backstage();
        (UIWindowType Type, Action<UIWindow> Break, string Problem)[] cases =
        [
            (UIWindowType.Title, window => window.windowType = WindowTransition.WindowType.Popup, "must be a screen"),
            (UIWindowType.Lounge, window => window.BackLay = window.Node.GetInChildren<Widget>(includeInactive: true), "Only a popup"),
            (UIWindowType.StatusPopup, window => window.Node.AddChild("Loose", new Panel()), "does not follow"),
            (UIWindowType.HeroPopup, window => window.removeTransitionComplete = null, "RemoveTransitionComplete"),
            (UIWindowType.ItemPopup, window => window.setParamEvent = window.Node.Require<UIPopup>().SetParam, "ShowUI"),
            (UIWindowType.KeyPopup, window => window.Node.Add<ChangeNumberAnimate>(), "unit marks"),
            (UIWindowType.AchievementPopup, window => window.childPanel[0].SortingOrder = 20, "outside"),
            (UIWindowType.MessagePopup, window => window.Node.GetInChildren<ListGridBase>(true)!.cellHeight = 80.5f, "whole size"),
            (UIWindowType.YesNoPopup, window => window.BackLay!.Width = 500, "every click"),
            (UIWindowType.OKPopup, window => window.WindowContent = null, "WindowContent"),
            (UIWindowType.UserLevelUPPopup, window => window.BackLay!.Node.Add<BoxCollider>(), "beside its crest"),
        ];
        // Each case has a window type of its own, because a path holds one template and the check
        // below expects one fault for it. The window is built from its existing template and then
        // spoiled in one respect.
        foreach (var (type, spoil, _) in cases)
        {
            var root = Assets.Load<Template>(UIManager.TemplatePath(type))!.Build();
            spoil(root.Require<UIWindow>());
            Assets.Store.AddTemplate(UIManager.TemplatePath(type), () => root);
        }

        var faults = new WindowPass().Check(SourcesOf()).ToLookup(fault => fault.Place, fault => fault.Problem);
        // A lookup gives an empty group for an unknown place, so a window without a fault fails in
        // Assert.Single. So does one whose change breaks a second rule.
        Assert.All(cases, broken => Assert.Contains(broken.Problem, Assert.Single(faults[UIManager.TemplatePath(broken.Type)])));
    });

    static void AddTemplate(string path, Component component)
    {
        // The node is built once and the factory returns that same node each time, so a test can
        // go on changing the component after it has been registered.
        var node = new SceneObject().Add(component).Node;
        Assets.Store.AddTemplate(path, () => node);
    }

    /// <summary>
    /// Paths are the keys, so giving the same path twice throws. Code goes through
    /// FixtureGame.Table just as the tables do.
    /// </summary>
    static Sources SourcesOf(params (string Path, string Text)[] files) =>
        new(files.ToDictionary(file => file.Path, file => FixtureGame.Table(file.Text)));

    /// <summary>
    /// Faults without a line are left out, and several on one cell become one entry. The ordinal
    /// order compares text, not numbers, so "a.tsv:10" comes before "a.tsv:3" in the expected
    /// lists.
    /// </summary>
    static IEnumerable<string> Places(ILintPass pass, params (string Path, string Text)[] files) => pass.Check(SourcesOf(files))
        .Where(fault => fault.Line is not null)
        .Select(fault => $"{Path.GetFileName(fault.Place)}:{fault.Line} {fault.Column}").Distinct().Order(StringComparer.Ordinal);
}
