/*
 * Drives LevelSelection with hand-made cells and checks what it shows and what it stores. Choosing
 * a mode sets the world, the level count and the page, and rebuilds the cells from PlayerPrefs;
 * pressing a cell or a quick start then writes the mode and level and loads the game scene. World
 * A holds the ramp and drift levels, ten for each mode, and world B the twenty parking levels.
 * CareerManager.CurrentWorldId is shared with the world buttons, which can leave it on another
 * world, so several tests move it on purpose before they act.
 */
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Missions.Careers;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Game.State;
using Vexa.Game.Tests.Support;
using Vexa.Game.UiKit;
namespace Vexa.Game.Tests.Missions.Careers;

/// <summary>The level screen's pages, page buttons, cells and quick starts.</summary>
public sealed class LevelScreenTests : IDisposable
{
    private readonly GameFixture _f = new();
    private readonly LevelSelection _screen;
    private readonly CareerManager _career;

    public LevelScreenTests()
    {
        // The cell builder has to be registered, and the LevelsGrid child has to exist, before the
        // screen component runs its first frame.
        _f.Runtime.Resources.Register(LevelSelection.CellResource, BuildCell);
        _career = GameFixture.Add<CareerManager>("Career");
        var screenGo = new GameObject("LevelScreen");
        new GameObject("LevelsGrid").transform.SetParent(screenGo.transform, false);
        _screen = screenGo.AddComponent<LevelSelection>();
        _screen.previous_btn = new GameObject("Prev");
        _screen.next_btn = new GameObject("Next");
        _f.Frames(1);
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Builds a cell with just the parts LevelSelection fills in. Both star images start at a fill
    /// of -1, a value the star tests can recognise as never written.
    /// </summary>
    private static GameObject BuildCell()
    {
        var go = new GameObject("cell");
        var cell = go.AddComponent<LevelCell>();
        cell.text = go.AddComponent<Text>();
        cell.button = go.AddComponent<Button>();
        cell.stars = Child(go, "Stars").AddComponent<Image>();
        ((Image)cell.stars).fillAmount = -1f;
        cell.locked = Child(go, "Locked");
        cell.selected = Child(go, "Selected");
        cell.selected.SetActive(false);
        var filler = new GameObject("Filler").AddComponent<Image>();
        filler.fillAmount = -1f;
        filler.transform.SetParent(go.transform, false);
        cell.StarFiller = filler;
        cell.best = Child(go, "Best").AddComponent<Text>();
        return go;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var c = new GameObject(name);
        c.transform.SetParent(parent.transform, false);
        return c;
    }

    /// <summary>
    /// Looked up afresh on every use, because changing page or mode replaces the cells. A result
    /// kept in a local is valid only until the next rebuild. Inactive cells are included.
    /// </summary>
    private LevelCell[] Cells => _screen.parent!.gameObject.GetComponentsInChildren<LevelCell>(true);

    /// <summary>
    /// Ten levels make pages of 3, 3, 3 and 1, so page 3 shows only level index 9. Nine levels fill
    /// exactly three pages, and the next button must already be gone on page 2 instead of leading
    /// to an empty page.
    /// </summary>
    [Theory]
    // levels, page, cells shown, previous shown, next shown
    [InlineData(10, 0, 3, false, true)]
    [InlineData(10, 2, 3, true, true)]
    [InlineData(10, 3, 1, true, false)]
    [InlineData(9, 1, 3, true, true)]
    [InlineData(9, 2, 3, true, false)]
    [InlineData(20, 6, 2, true, false)]
    public void PagesShowThreeCellsAndHideTheButtonsAtTheEnds(int levels, int page, int cells, bool prev, bool next)
    {
        _screen.SetWorldData(levels);
        for (int i = 0; i < page; i++) _screen.NextPage();
        Assert.Equal(cells, Cells.Length);
        Assert.Equal(Enumerable.Range(page * 3, cells), Cells.Select(c => c.level));
        Assert.Equal(prev, _screen.previous_btn!.activeSelf);
        Assert.Equal(next, _screen.next_btn!.activeSelf);
    }

    [Fact]
    public void PreviousPageGoesBackAndRebuilds()
    {
        _screen.SetWorldData(10);
        _screen.NextPage();
        _screen.PreviousPage();
        Assert.Equal([0, 1, 2], Cells.Select(c => c.level));
        Assert.False(_screen.previous_btn!.activeSelf);
    }

    /// <summary>
    /// Drift (-1) and ramp (0) both belong to world 0 with ten levels, parking (1) to world 1 with
    /// twenty.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 10)]
    [InlineData(0, 0, 10)]
    [InlineData(1, 1, 20)]
    public void ChoosingAModePicksItsWorld(int mode, int world, int levels)
    {
        // Starts as 1 so that the last check proves that choosing a mode switches multiplayer off.
        PlayerPrefs.SetInt(PrefKeys.IsMultiplayer, 1);
        _screen.SetGameplayType(mode);
        Assert.Equal(mode, _f.Int(PrefKeys.GameplayType));
        Assert.Equal(world, _career.CurrentWorldId);
        Assert.Equal(levels, _screen.totalLevels);
        Assert.Equal(0, _f.Int(PrefKeys.IsMultiplayer));
    }

    [Fact]
    public void TheCellsReadInTheLanguageChosenAfterTheyWereFirstBuilt()
    {
        _screen.SetGameplayType(0);
        Assert.Equal("LEVEL 1", ((Text)Cells[0].text!).text);
        // The language changes while cells already exist; the new text appears because the next
        // mode change builds the cells again.
        PlayerPrefs.SetInt(PrefKeys.DilAyari, LanguageNumber.French);
        _screen.SetGameplayType(1);
        Assert.Equal("NIVEAU 1", ((Text)Cells[0].text!).text);
    }

    [Fact]
    public void LevelZeroIsOpenEvenWithItsLockKeyAtZeroAndLaterLevelsAreLocked()
    {
        // Despite its name, this key holds 1 for an open level. Level 0 ignores it, while level 1,
        // with no key at all, counts as locked.
        PlayerPrefs.SetInt("A_level_locked_0", 0);
        _screen.SetGameplayType(0);
        var cells = Cells;
        Assert.False(cells[0].locked!.activeSelf);
        Assert.True(((Button)cells[0].button!).interactable);
        Assert.True(cells[1].locked!.activeSelf);
        Assert.False(((Button)cells[1].button!).interactable);
        Assert.Equal("LEVEL 1", ((Text)cells[0].text!).text);
        // Level 0 is the furthest open level, so it is highlighted.
        Assert.True(cells[0].selected!.activeSelf);
        Assert.False(cells[1].selected!.activeSelf);
    }

    /// <summary>
    /// The star image gets 0.3333 per star with no upper limit, so 4 stars give 1.3332. The filler
    /// gets 0.333 per star but is exactly 1 from three stars on. With no stars, neither is touched.
    /// </summary>
    [Theory]
    // stars, star image fill (-1 = untouched), filler fill (-1 = untouched)
    [InlineData(0, -1f, -1f)]
    [InlineData(1, 0.3333f, 0.333f)]
    [InlineData(2, 0.6666f, 0.666f)]
    [InlineData(3, 0.9999f, 1f)]
    [InlineData(4, 1.3332f, 1f)]
    public void StarsFillTheCell(int stars, float image, float filler)
    {
        PlayerPrefs.SetInt("A_level_locked_1", 1);
        PlayerPrefs.SetInt("A_level_stars_1", stars);
        _screen.SetGameplayType(0);
        var cell = Cells[1];
        Assert.Equal(image, ((Image)cell.stars!).fillAmount, 3);
        Assert.Equal(filler, ((Image)cell.StarFiller!).fillAmount, 3);
    }

    /// <summary>
    /// Times are shown as minutes and seconds rounded to a tenth, so 75.2 becomes 1:15.2 and 17.46
    /// becomes 0:17.5. Points lose their fraction without rounding, so 4321.9 reads 4321.
    /// </summary>
    [Theory]
    // mode, stored best for level 2 (null: never finished), whether it was set on an earlier course, the cell's line
    [InlineData(1, null, false, "")]
    [InlineData(1, 17.46f, false, "BEST 0:17.5")]
    [InlineData(0, 75.2f, false, "BEST 1:15.2")]
    [InlineData(-1, 4321.9f, false, "BEST 4321")]   // drift keeps points
    [InlineData(0, 75.2f, true, "")]                 // the course has changed since: not today's best
    [InlineData(-1, 4321.9f, true, "BEST 4321")]    // drift courses are not told apart
    public void ACellShowsItsLevelsBestInTheModesUnit(int mode, float? stored, bool earlierCourse, string shown)
    {
        // Writing the number alone leaves out what LevelBests.Keep stores to tie a best to the
        // present course, so a timed mode treats it as coming from an earlier one.
        if (stored is { } b && earlierCourse) PlayerPrefs.SetFloat(PrefKeys.LevelBest(mode, 1), b);
        else if (stored is { } kept) LevelBests.Keep(mode, 1, kept);
        LevelBests.Keep(mode, 0, 9f); // another level's best stays on its own cell
        _screen.SetGameplayType(mode);
        Assert.Equal(shown, ((Text)Cells[1].best!).text);
    }

    [Fact]
    public void PressingACellSelectsItAndStartsTheLevel()
    {
        // Opens level 2 of world B, as a locked cell's button is not interactable.
        PlayerPrefs.SetInt("B_level_locked_1", 1);
        _screen.SetGameplayType(1);
        ((Button)Cells[1].button!).Press();
        _f.Settle();
        Assert.Equal(1, _f.Int(PrefKeys.CurrentSelectedLevel(1)));
        Assert.Equal(0, _f.Int(PrefKeys.FreeRoam));
        // Tells a zero that was really written from one read back for a missing key.
        Assert.True(PlayerPrefs.HasKey(PrefKeys.FreeRoam));
        Assert.Equal("GameScene", _f.ActiveScene);
    }

    /// <summary>
    /// FinishedLvl holds the zero-based index of the furthest finished level, and the start goes to
    /// the one after it: 8 leads to 9. When that would be past the end (9 for the ten-level
    /// careers, 19 for parking), mode 2 starts instead and no level is stored.
    /// </summary>
    public static TheoryData<string, int, int?, int, int?> QuickStarts => new()
    {
        // handler, mode, "FinishedLvl" before (null = absent), mode started, level index (null = no level key)
        { nameof(LevelSelection.StartCareer), 0, null, 0, 0 },
        { nameof(LevelSelection.StartCareer), 0, 0, 0, 1 },
        { nameof(LevelSelection.StartCareer), 0, 8, 0, 9 },
        // the last level finished: there is no level 10 to start, so free ride
        { nameof(LevelSelection.StartCareer), 0, 9, 2, null },
        { nameof(LevelSelection.StartCareer), 0, 10, 2, null },
        { nameof(LevelSelection.StartParking), 1, 18, 1, 19 },
        { nameof(LevelSelection.StartParking), 1, 19, 2, null },
        { nameof(LevelSelection.StartDrift), -1, null, -1, 0 },
        { nameof(LevelSelection.StartDrift), -1, 9, 2, null },
        // a corrupt negative record starts the first level
        { nameof(LevelSelection.StartDrift), -1, -7, -1, 0 },
    };

    [Theory]
    [MemberData(nameof(QuickStarts))]
    public void QuickStartsPickTheNextUnfinishedLevel(string handler, int mode, int? finished, int startedMode, int? level)
    {
        if (finished is { } f) PlayerPrefs.SetInt(PrefKeys.FinishedLvl(mode), f);
        PlayerPrefs.SetInt(PrefKeys.IsMultiplayer, 1);
        // Called by name through reflection, so each handler must stay public and take no
        // arguments.
        typeof(LevelSelection).GetMethod(handler)!.Invoke(_screen, null);
        _f.Settle();
        Assert.Equal(startedMode, _f.Int(PrefKeys.GameplayType));
        Assert.Equal(0, _f.Int(PrefKeys.IsMultiplayer));
        // A null level means that the key must be absent, not merely zero.
        if (level is { } l) Assert.Equal(l, _f.Int(PrefKeys.CurrentSelectedLevel(mode)));
        else Assert.False(PlayerPrefs.HasKey(PrefKeys.CurrentSelectedLevel(mode)));
        Assert.Equal("GameScene", _f.ActiveScene);
    }

    /// <summary>The world buttons of the opened career screen, which leave the current world at the last one they looked at.</summary>
    private MenuTotalStars[] OpenWorldButtons()
    {
        // The buttons get their ids and screen before the frame below runs. The world they leave
        // behind is 1, the id of the last one, and the callers count on that.
        var buttons = new MenuTotalStars[2];
        for (int w = 0; w < 2; w++)
        {
            buttons[w] = GameFixture.Add<MenuTotalStars>("World" + w);
            buttons[w].Id = w;
            buttons[w].LevelSelection = _screen;
            buttons[w].button = buttons[w].gameObject.AddComponent<Button>();
        }
        _f.Frames(1);
        Assert.Equal(1, _career.CurrentWorldId);
        return buttons;
    }

    /// <summary>
    /// World 0 is the one whose keys start with A, world 1 the one whose keys start with B.
    /// </summary>
    private static int WorldOf(int mode) => mode == LevelModes.Parking ? 1 : 0;

    public static TheoryData<string, int> WaysIntoALevel => new()
    {
        { "quick start", LevelModes.Ramp },
        { "quick start", LevelModes.Drift },
        { "quick start", LevelModes.Parking },
        { "cell", LevelModes.Ramp },
        { "cell", LevelModes.Drift },
        { "cell", LevelModes.Parking },
        { "world button", LevelModes.Ramp },
        { "world button", LevelModes.Parking },
    };

    [Theory]
    [MemberData(nameof(WaysIntoALevel))]
    public void FinishingALevelUnlocksTheNextOneInThePlayedModesWorld(string way, int mode)
    {
        _screen.SetGameplayType(mode);
        var worlds = OpenWorldButtons();
        // 1 minus the world swaps 0 and 1, so the current world is always the wrong one here. The
        // test passes only if the way into the level sets it right again.
        _career.CurrentWorldId = 1 - WorldOf(mode); // wherever another screen left it
        switch (way)
        {
            case "quick start":
                // These handler names are plain strings, so renaming a handler means changing them
                // here too.
                typeof(LevelSelection).GetMethod(mode switch { 0 => "StartCareer", 1 => "StartParking", _ => "StartDrift" })!.Invoke(_screen, null);
                break;
            case "cell":
                ((Button)Cells[0].button!).Press();
                break;
            case "world button":
                ((Button)worlds[WorldOf(mode)].button!).Press();
                ((Button)Cells[0].button!).Press();
                break;
        }
        _f.Settle();
        Assert.Equal("GameScene", _f.ActiveScene);

        // The end-of-level script is added only once the game scene is active, and gets a frame to
        // start up before the level is ended.
        var end = GameFixture.Add<EndLevelScript>("Canvas");
        _f.Frames(1);
        end.EndLevel();
        string mine = mode == LevelModes.Parking ? "B" : "A", other = mode == LevelModes.Parking ? "A" : "B";
        // The next level, index 1, must open in the played mode's world, and the other world must
        // not get a key at all.
        Assert.Equal(1, _f.Int(mine + "_level_locked_1"));
        Assert.False(PlayerPrefs.HasKey(other + "_level_locked_1"));
    }

    /// <summary>
    /// Pressing world 1 always leads to parking. Pressing world 0 from parking falls to ramp, but a
    /// drift player stays in drift, since that mode already lives there.
    /// </summary>
    [Theory]
    [InlineData(LevelModes.Ramp, 1, LevelModes.Parking, 20)]
    [InlineData(LevelModes.Drift, 1, LevelModes.Parking, 20)]
    [InlineData(LevelModes.Parking, 0, LevelModes.Ramp, 10)]
    [InlineData(LevelModes.Drift, 0, LevelModes.Drift, 10)]
    public void AWorldButtonShowsItsWorldInAModeThatLivesThere(int shownMode, int world, int mode, int levels)
    {
        PlayerPrefs.SetInt("A_level_locked_1", 1);
        _screen.SetGameplayType(shownMode);
        // Opening the buttons moves the current world to 1, so a press on world 0 has to bring it
        // back.
        var worlds = OpenWorldButtons();
        ((Button)worlds[world].button!).Press();
        Assert.Equal((mode, world, levels), (_screen.gameplayType, _career.CurrentWorldId, _screen.totalLevels));
        Assert.Equal(mode, _f.Int(PrefKeys.GameplayType));
        // The cells read their locks from that world: level 2 of world A is open, of world B locked.
        Assert.Equal(world == 1, Cells[1].locked!.activeSelf);
    }

    [Fact]
    public void TheNextPageReadsTheModesWorldWhereverTheWorldButtonsLeftIt()
    {
        // Index 4 is the middle cell of the second page, which shows 3, 4 and 5. Only world A has
        // it open, so reading world B by mistake would show it locked.
        PlayerPrefs.SetInt("A_level_locked_4", 1);
        _screen.SetGameplayType(LevelModes.Ramp);
        OpenWorldButtons();
        _screen.NextPage();
        Assert.False(Cells[1].locked!.activeSelf); // level 5 of world A
        Assert.Equal(0, _career.CurrentWorldId);
    }

    [Fact]
    public void ChangingToAModeWithFewerPagesShowsItsLastPage()
    {
        _screen.SetGameplayType(LevelModes.Parking);
        // Six steps reach page 6, the last for twenty levels. Ramp's ten levels end at page 3, so
        // the page number has to be pulled back to 3, where index 9 stands alone.
        for (int i = 0; i < 6; i++) _screen.NextPage();
        _screen.SetGameplayType(LevelModes.Ramp);
        Assert.Equal(3, _screen.currentTab);
        Assert.Equal([9], Cells.Select(c => c.level));
    }

    [Fact]
    public void TheBuiltScreenOffersEveryStartAndTheOnlineCityLoadsTheGameSceneOnline()
    {
        var canvas = new GameObject("Menu");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var t = LevelScreen.Build(canvas.transform).transform;
        Assert.All(new[] { "Career", "Drift", "Parking", "FreeRide", "FreeRideOnline", "RampOnline" }, n => Assert.True(t.Find(n)!.gameObject.activeSelf, n));

        t.Find("FreeRideOnline")!.GetComponent<Button>()!.onClick.Invoke();
        _f.Settle();
        // Multiplayer is on and the mode is 2, the free ride.
        Assert.Equal((1, 2), (_f.Int(PrefKeys.IsMultiplayer), _f.Int(PrefKeys.GameplayType)));
        Assert.Equal("GameScene", _f.ActiveScene);
    }

    [Fact]
    public void FinishingLevelZeroThenQuickStartingMovesOnToLevelOne()
    {
        var end = GameFixture.Add<EndLevelScript>("Canvas");
        // Only the mode is set; with no selected level stored, the level that ends is level 0.
        PlayerPrefs.SetInt(PrefKeys.GameplayType, 0);
        _f.Frames(1);
        end.EndLevel();
        _screen.StartCareer();
        // Read straight after the start without waiting for the scene, so the level must be stored
        // before the load completes.
        Assert.Equal(1, _f.Int(PrefKeys.CurrentSelectedLevel(0)));
    }

    /// <summary>
    /// Finishing index 4 leads to 5 and 8 to 9. From 9 on there is no next ramp level, and a record
    /// far past the end, such as 30, is treated the same way.
    /// </summary>
    [Theory]
    // furthest finished ramp level, expected mode and ramp level index; past the last level the online city
    [InlineData(null, 0, 0)]
    [InlineData(4, 0, 5)]
    [InlineData(8, 0, 9)]
    [InlineData(9, 2, 7)]
    [InlineData(30, 2, 7)]
    public void OnlineRampStartPicksTheNextLevelAndGoesToTheOnlineCityPastTheLast(int? finished, int mode, int level)
    {
        if (finished is { } f) PlayerPrefs.SetInt(PrefKeys.FinishedLvl(0), f);
        // A marker value: the rows that go to the city expect it still to be 7, which shows that
        // the ramp selection is left alone there.
        PlayerPrefs.SetInt(PrefKeys.CurrentSelectedLevel(0), 7);
        _screen.StartMegaRampMulti();
        _f.Settle();
        Assert.Equal((1, mode), (_f.Int(PrefKeys.IsMultiplayer), _f.Int(PrefKeys.GameplayType)));
        Assert.Equal(level, _f.Int(PrefKeys.CurrentSelectedLevel(0)));
        // The lobby name follows the stored mode and level, such as Ramp5 after finishing index 4,
        // so players meet by level, or in FreeRide for the city.
        Assert.Equal(mode == 0 ? "Ramp" + level : "FreeRide", Vexa.Game.Multiplayer.Room.LobbyNames.Current());
        Assert.Equal("GameScene", _f.ActiveScene);
    }

    [Fact]
    public void WorldButtonShowsItsStarsAndStaysLockedBelowTheNeed()
    {
        // 3 and 2 stars add up to 5 of the 30 that ten levels can give. The world needs 6, one
        // more than that, so its panel stays up and its button stays off.
        PlayerPrefs.SetInt("A_level_stars_0", 3);
        PlayerPrefs.SetInt("A_level_stars_4", 2);
        var stats = GameFixture.Add<Text>("Stats");
        var unlock = GameFixture.Add<Text>("Unlock");
        var world = GameFixture.Add<MenuTotalStars>("World0");
        world.WorldStarsStats = stats;
        world.WolrdStarsUnlockStats = unlock;
        world.LockPanel = new GameObject("Lock");
        world.TotalWorldStarsNeeded = 6;
        world.button = world.gameObject.AddComponent<Button>();
        _f.Frames(1);
        Assert.Equal("5/30", stats.text);
        Assert.Equal("UNLOCK: 5/6", unlock.text);
        Assert.True(world.LockPanel.activeSelf);
        Assert.False(((Button)world.button).interactable);
        Assert.Equal(2, _career.CurrentWorldId);
    }
}
