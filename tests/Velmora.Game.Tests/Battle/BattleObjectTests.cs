/*
 * Plays short fights through the real stage and checks how battle objects take damage, carry
 * statuses, get reused and leave the field. Each test runs inside Fresh.Run and opens with Begin,
 * after which Hero, Enemies and Stage refer to that fight. Tests then call the objects directly or
 * move them about, and let the player step frames until the effect should show. Expected values
 * are mostly worked out from the units' own status and the skill table, so they follow changes in
 * the game's data.
 */
using static Velmora.Game.Tests.Fight;

namespace Velmora.Game.Tests;

public sealed class BattleObjectTests
{
    const int Piper = 1009;
    const int BelfryBat = 1701;
    const int BonePup = 1702;

    /// <summary>
    /// Power is a percentage of the attacker's attack: 100 deals it once, 30,000 deals it 300
    /// times.
    /// </summary>
    static SkillAction Blow(float power) => new("attack", power, 0);

    static SkillAction RowOf(string skill, int index) => SkillTable.GetSkillData(skill)!.skillActions[index];

    static float HitPoints(BattleObject obj) => obj.GetStatus(StatusItem.remain_hp);

    [Fact]
    public void TheCampsBonusesAreGainsForTheCampThatPaidForThem() => Fresh.Run(() =>
    {
        using var player = Begin();
        var (hero, enemy) = (Hero, Enemies[0]);
        // Read before the bonuses are set, as the same calls return the raised values afterwards.
        var (hp, interval, enemyHp) = (HitPoints(hero), hero.GetStatus(StatusItem.atkSpeed), HitPoints(enemy));
        Stage.playerBuffStatus.SetStatus(StatusItem.hpFactor, 100);
        Stage.playerBuffStatus.SetStatus(StatusItem.atkSpeedFactor, 100);
        // Chances of 100 and -100 take the luck out of critical hits: the hero's blow must deal
        // 1.5 times its attack, the enemy's exactly once.
        Stage.playerBuffStatus.SetStatus(StatusItem.criticalFactor, 100);
        Stage.enemyBuffStatus.SetStatus(StatusItem.criticalFactor, -100);
        Assert.Equal((2 * hp, 2 * hp, interval / 2), (HitPoints(hero), hero.GetStatus(StatusItem.hp), hero.GetStatus(StatusItem.atkSpeed)));

        // The object struck is the one called; the attacker is the first argument.
        enemy.Hit(hero, Blow(100), 1, 1, 1);
        hero.Hit(enemy, Blow(100), 1, 1, 1);
        hero.Recovery(2);
        Assert.Equal(enemyHp - MathF.Floor(1.5f * hero.GetStatus(StatusItem.atk)), HitPoints(enemy));
        Assert.Equal((2 * hp) - MathF.Floor(enemy.GetStatus(StatusItem.atk)) + 2, HitPoints(hero));
    });

    [Fact]
    public void AHitFlashesPopsANumberAndShowsAGaugeForAWhile() => Fresh.Run(() =>
    {
        using var player = Begin(Legend);
        // The flash, number and gauge must run their course even with the pause count raised.
        Stage.AddPauseCount(1);
        Stage.enemyBuffStatus.SetStatus(StatusItem.criticalFactor, -100);
        var damage = MathF.Floor(Enemies[0].GetStatus(StatusItem.atk) * 300);
        Hero.Hit(Enemies[0], Blow(30_000), 1, 1, 1);
        // Taken straight after the blow: the gauge's bar may take a while to get there, but must
        // match it 2.3 s later.
        var left = Hero.data!.remain_HPGauge;
        player.Wait(0.3f);
        Assert.NotEqual(Color.White, Hero.model!.Tint);
        Assert.True(player.Reads($"{damage}"));

        player.Wait(2);
        Assert.Equal(left, player.Find<HUDHPGauge>().foreGround.FillAmount, 0.001f);
        player.Wait(1.5f);
        Assert.Equal((Color.White, false, false), (Hero.model.Tint, player.Sees("Numbers/Number"), player.Sees("Gauges/Gauge")));
    });

    [Fact]
    public void ACorpseThatKeepsBeingHurtStillDiesAndDiesOnce() => Fresh.Run(() =>
    {
        using var player = Begin();
        var (victim, deaths) = (Enemies[0], 0);
        victim.OnDie += _ => deaths++;
        // Blows on every frame must neither start the death again, which would raise the count,
        // nor put off its end, which would leave the victim active.
        for (var frame = 0; frame < 90; frame++)
        {
            Kill(victim);
            player.Step();
        }

        Assert.Equal((1, false), (deaths, victim.isActive));
    });

    [Fact]
    public void AnObjectReusedForTheOtherCampTurnsRoundAndKeepsItsMark() => Fresh.Run(() =>
    {
        using var player = Begin(Legend);
        var (obj, model) = (Hero, Hero.model);
        // Hiding frees the object for reuse, so the respawn must return this very instance, with
        // its model kept and only its facing changed.
        obj.HideObject();

        Assert.Same(obj, Stage.RespawnObject(new BOUnit(Row(Legend), BattleCamp.Enemy), BattleCamp.Enemy, 20, 4, 0, null));
        Assert.Equal((model, true), (obj.model, obj.isFlip));
        Assert.NotNull(obj.GetEffectObject("legendary_bottom"));
    });

    [Fact]
    public void AUnitShownAgainInMidAttackForgetsTheAttack() => Fresh.Run(() =>
    {
        using var player = Begin();
        player.WaitUntil(() => Hero.currentAction is not null, 20);
        // Summed while one attack is under way and before another is readied, so a hit from either
        // after the respawn would lower the total.
        var hitPoints = Enemies.Sum(HitPoints);
        Hero.ReadyAction(Hero.actionList[1]);

        Stage.RespawnPlayerUnits(StageManager.OwnStartX);
        Assert.False(Hero.isReadyAction());
        player.Wait(0.5f);
        Assert.Equal(hitPoints, Enemies.Sum(HitPoints));
    });

    [Theory]
    [InlineData(Archer, "arrow", 1f / 60)]
    [InlineData(Archer, "spark_bolt", 1f / 15)]
    [InlineData(Piper, "sound_wave", 1f / 60)]
    [InlineData(Archer, "no_such_weapon", 1f / 60)]
    public void AWeaponHitsAtAnyFrameRateOrIfMissingDirectly(int unit, string weapon, float frameSeconds) => Fresh.Run(() =>
    {
        using var player = Begin(unit);
        player.FrameSeconds = frameSeconds;
        // Puts the weapon under test on every action, so it does not matter which one the hero
        // picks.
        Hero.actionList.ForEach(action => action.weapon = weapon);
        player.WaitUntil(() => Hero.currentAction is not null);
        // The target is kept in a variable because the first active enemy may be another one once
        // this one dies.
        var (target, sawWeapon) = (Stage.firstActiveEnemy!, false);

        player.WaitUntil(
            () =>
            {
                // Gathered on each check, since the weapon may be gone by the time the target
                // dies. With an unknown weapon none may appear, yet the target must still die.
                sawWeapon |= Scene.Find<WeaponObject>() is not null;
                return target.isDie;
            },
            seconds: 0.8f);
        Assert.Equal(weapon != "no_such_weapon", sawWeapon);
    });

    [Fact]
    public void AUnitWithoutAModelStillWalksAndDies() => Fresh.Run(() =>
    {
        using var player = Begin();
        var row = Row(1502);
        // Overwrites the row with a model name that does not exist; 10 hit points make the single
        // blow below fatal.
        row.SetDatas(new JSONObject("""{"id": 1502, "model": "nobody", "hp": 10, "speed": 3}"""), false);
        var ghost = Stage.RespawnObject(new BOUnit(row, BattleCamp.Enemy), BattleCamp.Enemy, 40, 4, 0, null)!;
        player.Wait(0.5f);
        Assert.True(ghost is { model: null, Node.Position.X: < 40 });

        ghost.Hit(Hero, Blow(1e6f), 1, 1, 1);
        player.WaitUntil(() => !ghost.isActive, 0.2f);
    });

    [Fact]
    public void BurnsOfTwoSkillsAddUpAndOneSkillOnlyRefreshesItsOwn() => Fresh.Run(() =>
    {
        using var player = Begin(Legend);
        Stage.AddPauseCount(1);
        var (burn, caster) = (RowOf("bonfire", 1), Enemies[0]);
        List<float> ticks = [];
        Hero.OnDamage += (_, damage) => ticks.Add(damage);
        // The second "one" only renews the first, so two burns count, not three.
        foreach (var skill in new[] { "one", "one", "two" })
            Hero.ApplyBattleStatus(skill, caster, burn);

        // The extra 0.1 s lets the burn run out, so that its condition and effect can be checked
        // as gone.
        player.Wait(burn.applyPower + 0.1f);
        var tick = MathF.Floor(2 * caster.GetStatus(StatusItem.atk) * burn.power / 100);
        // Both burns land as one sum per second of game time. At a time scale of 2, a burn of 3 s
        // would tick 6 times.
        Assert.Equal(Enumerable.Repeat(tick, (int)(burn.applyPower * VTime.timeScale)), ticks);
        Assert.False(Hero.IsEnterBattleCondition(BattleConditionType.fire) || player.Sees("Unit/Burn_unit_effect"));
    });

    [Fact]
    public void ASlowHalvesTheWalkAStunStopsItAndAShieldLastsForItsHits() => Fresh.Run(() =>
    {
        using var player = Begin();
        // Moves the enemies out of reach, so the hero keeps walking while its strides are
        // measured.
        Enemies.ForEach(enemy => enemy.Node.Position += new Vector3(50, 0, 0));
        player.WaitUntil(() => Hero.currentState == FSM_STATE.WALK);
        var free = Stride();
        Hero.ApplyBattleStatus("slow", null, RowOf("chill", 1));
        Assert.Equal(free / 2, Stride(), 0.001f);
        Hero.ApplyBattleStatus("stun", null, RowOf("bonk", 1));
        Assert.Equal((0, Motions.Stunned), (Stride(), Hero.animator.currentAnimation));
        // The sign over the head must sit at the gauge's height or up to 0.5 below it.
        Assert.InRange(Hero.gaugeTransform!.Position.Y - Hero.Node.GetInChildren<OverHead>()!.Node.Position.Y, 0, 0.5f);

        var (shield, full) = (RowOf("bung", 0), HitPoints(Hero));
        Hero.ApplyBattleStatus("shield", Hero, shield);
        // Runs one hit more than the shield holds: with 3 it takes four, and only the last costs
        // 10 hit points.
        for (var hit = 0; hit <= shield.applyPower; hit++)
            Hero.Damage(10, hitMotion: true);
        Assert.Equal(full - 10, HitPoints(Hero));

        float Stride()
        {
            // Five frames let a new status take hold before the sixth is measured.
            player.Step(5);
            var x = Hero.Node.Position.X;
            player.Step();
            return Hero.Node.Position.X - x;
        }
    });

    [Fact]
    public void ASubSummonSentBackFromTheFrontKeepsWhatIsLeftOfItsTime() => Fresh.Run(() =>
    {
        using var player = Begin();
        Enemies.ForEach(enemy => enemy.Node.Position += new Vector3(200, 0, 0));
        var card = new BOSummon(Row(BonePup));
        ZNRecord.unitIven.AddSummon(card, isSave: false);
        ZNRecord.unitIven.equipSummonSlots[1].EquipUnit(card);
        Assert.True(Stage.RespawnPlayerSubSummon(1, card, 0));
        // A summon that is already out can't be called a second time.
        Assert.False(Stage.RespawnPlayerSubSummon(1, card, 0));

        var summon = player.Find<StageSummon>();
        player.Wait(5);
        // Puts the summon far ahead of the hero, from where it must be brought back behind him.
        summon.Node.Position += new Vector3(500, 0, 0);
        player.Wait(0.2f);
        Assert.True(summon.Node.Position.X < Hero.Node.Position.X);
        // The waits add up to 5.2 s, scaled to game time. A timer started afresh on the way back
        // would leave nearly the full time.
        Assert.Equal(StageManager.SUMMON_TIME - (5.2f * VTime.timeScale), summon.lifeTime - summon.lifeTimer, 0.1f);
    });

    [Fact]
    public void ASummonsSpecialSkillSlidesInItsBanner() => Fresh.Run(() =>
    {
        using var player = Begin();
        var card = new BOSummon(Row(BelfryBat));
        var summon = Stage.RespawnSummon(0, BattleCamp.Player, card, StageManager.OwnStartX);
        // The last action in the list is the special skill, whose name the banner shows.
        summon.ReadyAction(summon.actionList[^1]);

        player.Wait(0.6f);
        Assert.True(player.Reads(card.skill!.name));
        // At 0.6 s every piece has finished sliding and rests at x = 0; two seconds later the
        // banner is gone.
        Assert.All(SkillMessage.Instance.moveObjects, piece => Assert.Equal(0, piece.LocalPosition.X));
        player.Wait(2);
        Assert.False(player.Sees("SkillBanner"));
    });
}
