/*
 * Drives the dress-up board through a running menu scene and checks three things after each tap:
 * the saved preference keys, the row's own widgets and the meshes on the dog. The helpers open the
 * board, find a category's row and tap a tile, stepping the host so that the click has taken
 * effect before anything is asserted. Purchases and rewards go through the row's
 * AccessorySelectionManager, while CatSkinManager holds what the dog wears. The last two tests
 * skip the menu and start a gameplay session from seeded keys, as those keys are what carries the
 * look between scenes.
 */
using Woofhold.Engine;
using Woofhold.Game.Menu;
using Woofhold.Game.Shared;
using Woofhold.Game.Tests.Gameplay;

namespace Woofhold.Game.Tests.Menu;

/// <summary>The dress-up board through the real menu: choosing, trying on, buying, taking off, and the look in other scenes.</summary>
public sealed class DressUpTests
{
    /// <summary>
    /// Preferences are seeded through the callback given to MenuScene.Open, so the board already
    /// reflects them when it appears. The 6.1 second wait has to come before playButton, and the
    /// closing assert stops a test early if the dog panel did not lead to the accessory board.
    /// </summary>
    private static MenuScene OpenBoard(Action<PreferenceStore>? saved = null)
    {
        var scene = MenuScene.Open(saved);
        scene.Host.StepSeconds(6.1);
        scene.Menu.playButton();
        scene.Host.Step();
        scene.ClickOn(MenuScene.Child(scene.Menu.Dog_Selection_Panel!, "Select"));
        scene.Host.Step();
        Assert.Same(scene.Menu.Dog_Accessory_Selection, scene.ShownPanel());
        return scene;
    }

    /// <summary>
    /// The path is built from the enum member's name, so Category.Cap looks for
    /// "Accessories/CapRow". Renaming either the member or the row object breaks the lookup.
    /// </summary>
    private static SceneObject Row(MenuScene scene, Category category) =>
        MenuScene.Child(scene.Menu.Dog_Accessory_Selection!, $"Accessories/{category}Row");

    private static void Tap(MenuScene scene, Category category, string tile)
    {
        scene.ClickOn(MenuScene.Child(Row(scene, category), tile));
        scene.Host.Step();
    }

    /// <summary>
    /// Looked up afresh on each use through the static Confirm_Selection instance, so it follows
    /// whichever dog the board currently shows. It can be read only once the board has been opened.
    /// </summary>
    private static CatSkinManager BoardDog => Confirm_Selection.instance!.catModel!.GetComponent<CatSkinManager>()!;

    [Fact]
    public void A_free_item_is_worn_at_once_and_the_dog_spins_exactly_once()
    {
        using var scene = OpenBoard();
        var dog = Confirm_Selection.instance!.catModel!.Transform;
        float rest = dog.LocalEulerAngles.Y;
        Tap(scene, Category.Cap, "Item0");
        // The default of -1 tells a missing key apart from a saved item 0.
        Assert.Equal(0, scene.Prefs.GetInt("SelectedCap", -1));
        Assert.True(BoardDog.caps_meshes[0].Owner.ActiveSelf);
        var marks = Row(scene, Category.Cap).GetComponent<AccessorySelectionManager>()!.chosenMarks;
        Assert.Equal(new[] { true, false, false, false }, marks.Select(m => m.ActiveSelf));
        Assert.All(BoardDog.caps_meshes.Skip(1), c => Assert.False(c.Owner.ActiveSelf));

        // The angle is sampled about 0.75, 2.25 and 3.75 seconds after the tap. It must be more
        // than 1 degree off at the first sample, then back within half a degree at the other two,
        // so a dog that kept turning would be caught.
        scene.Host.StepSeconds(0.75);
        Assert.NotEqual(rest, dog.LocalEulerAngles.Y, 1f);
        scene.Host.StepSeconds(1.5);
        Assert.Equal(rest, dog.LocalEulerAngles.Y, 0.5f);
        scene.Host.StepSeconds(1.5);
        Assert.Equal(rest, dog.LocalEulerAngles.Y, 0.5f);
    }

    /// <summary>
    /// The item costs 200. With 150 coins nothing is taken, exactly 200 is enough and leaves 0, and
    /// 250 leaves 50.
    /// </summary>
    [Theory]
    [InlineData(150, false, 150)]
    [InlineData(200, true, 0)]
    [InlineData(250, true, 50)]
    public void A_locked_item_is_tried_on_and_bought_only_with_enough_coins(int coins, bool bought, int left)
    {
        using var scene = OpenBoard(p => p.SetInt("total_coins", coins));
        var row = Row(scene, Category.Collar).GetComponent<AccessorySelectionManager>()!;
        Tap(scene, Category.Collar, "Item1");
        // Trying on changes the dog but not the saved choice: the collar is visible while
        // SelectedCollar is still absent, and the OK button gives way to the offer.
        Assert.True(BoardDog.DogCollars[1].ActiveSelf);
        Assert.False(scene.Prefs.HasKey("SelectedCollar"));
        Assert.False(row.okButton!.ActiveSelf);
        Assert.True(row.offer!.ActiveSelf);
        Assert.Equal("200", row.offerPrice!.Value);

        scene.ClickOn(MenuScene.Child(row.offer, "Buy"));
        scene.Host.Step();
        // Coins, unlock key, saved choice, lock and buttons must change together. A refused
        // purchase leaves them all as they were and only adds the not-enough-coins notice.
        Assert.Equal(left, scene.Prefs.GetInt("total_coins"));
        Assert.Equal(bought, scene.Prefs.GetInt("UnlockCollar1") == 1);
        Assert.Equal(bought ? 1 : -1, scene.Prefs.GetInt("SelectedCollar", -1));
        Assert.Equal(!bought, row.notEnoughCoins!.ActiveSelf);
        Assert.Equal(!bought, row.locks[1].ActiveSelf);
        Assert.Equal(bought, row.okButton.ActiveSelf);
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), row.coinText!.Value);
    }

    [Fact]
    public void Leaving_the_board_takes_off_an_item_only_tried_on()
    {
        using var scene = OpenBoard();
        // No unlock key is seeded, so item 2 is merely tried on and nothing is saved that could
        // keep it on the dog after Back.
        Tap(scene, Category.Glasses, "Item2");
        Assert.True(BoardDog.glasses_meshes[2].Owner.ActiveSelf);
        scene.ClickOn(MenuScene.Child(scene.Menu.Dog_Accessory_Selection!, "Back"));
        scene.Host.Step();
        Assert.False(BoardDog.glasses_meshes[2].Owner.ActiveSelf);
    }

    [Fact]
    public void A_watched_video_grants_the_item_being_tried_on()
    {
        using var scene = OpenBoard();
        var row = Row(scene, Category.Glasses).GetComponent<AccessorySelectionManager>()!;
        Tap(scene, Category.Glasses, "Item3");
        // The reward is granted by a direct call, without running an advert. The call names no
        // item, so the row itself has to remember that item 3 is being tried on.
        row.RewardGranted();
        Assert.Equal(1, scene.Prefs.GetInt("UnlockGlasses3"));
        Assert.Equal(3, scene.Prefs.GetInt("SelectedGlasses"));
        Assert.False(row.locks[3].ActiveSelf);
        Assert.False(row.offer!.ActiveSelf);
    }

    [Fact]
    public void Nothing_deletes_the_choice_and_takes_the_cap_off_every_dog()
    {
        using var scene = OpenBoard(p => p.SetInt("SelectedCap", 0));
        Assert.True(BoardDog.caps_meshes[0].Owner.ActiveSelf);
        var marks = Row(scene, Category.Cap).GetComponent<AccessorySelectionManager>()!.chosenMarks;
        Assert.True(marks[0].ActiveSelf);
        // Taking everything off removes the key instead of storing a special number, so a missing
        // key is what means "nothing worn".
        Tap(scene, Category.Cap, "None");
        Assert.False(scene.Prefs.HasKey("SelectedCap"));
        Assert.All(marks, m => Assert.False(m.ActiveSelf));
        Assert.All(BoardDog.caps_meshes, c => Assert.False(c.Owner.ActiveSelf));
    }

    [Fact]
    public void Choosing_bandana_2_dresses_the_bandana_in_its_cloth()
    {
        using var scene = OpenBoard(p => p.SetInt("UnlockBandana2", 1));
        var row = Row(scene, Category.Bandana).GetComponent<AccessorySelectionManager>()!;
        Assert.False(row.locks[2].ActiveSelf);
        Tap(scene, Category.Bandana, "Item2");
        Assert.Equal(2, scene.Prefs.GetInt("SelectedBandana"));
        // The bandana is a single mesh whose material is swapped per item, unlike the caps and
        // glasses, which have one object per item. The test therefore compares the material and
        // not an active index.
        Assert.True(BoardDog.Bandana!.Owner.ActiveSelf);
        Assert.Same(BoardDog.bandana[2], BoardDog.Bandana.Material);
    }

    [Fact]
    public void The_board_dresses_the_chosen_dog()
    {
        // The second dog is both unlocked and selected in the seed. The cap is then looked up
        // below that dog's own transform, which proves that the right model was dressed.
        using var scene = OpenBoard(p => { p.SetInt("char_unlock1", 1); p.SetInt("SelectedDog", 1); });
        Assert.Same(characterSelectionDad.Dsg!.characters[1], Confirm_Selection.instance!.catModel);
        Tap(scene, Category.Cap, "Item0");
        Assert.True(characterSelectionDad.Dsg.characters[1].Transform.Find("Body/Head/Cap0")!.Owner.ActiveSelf);
    }

    [Fact]
    public void The_choices_made_here_are_worn_in_the_gameplay()
    {
        // Each category gets a different index, so a value read from another category's key would
        // light the wrong item.
        using var session = GameplaySession.Start(2, 1, prefs: p =>
        {
            p.SetInt("SelectedCollar", 3);
            p.SetInt("SelectedCap", 2);
            p.SetInt("SelectedGlasses", 1);
            p.SetInt("SelectedBandana", 0);
        });
        session.StartPlaying();
        var skin = session.Hub.Dog_Main!.GetComponent<CatSkinManager>()!;
        Assert.Equal(new[] { false, false, false, true }, skin.DogCollars.Select(c => c.ActiveSelf));
        Assert.Equal(new[] { false, false, true, false }, skin.caps_meshes.Select(c => c.Owner.ActiveSelf));
        Assert.Equal(new[] { false, true, false, false }, skin.glasses_meshes.Select(c => c.Owner.ActiveSelf));
        Assert.Same(skin.bandana[0], skin.Bandana!.Material);
        Assert.True(skin.Bandana.Owner.ActiveSelf);
    }

    [Fact]
    public void A_damaged_choice_logs_one_line_and_wears_the_first_item()
    {
        // Index 9 lies outside the four caps. The fallback is item 0 and not a bare head, and the
        // exact count of 1 also fails if the warning is repeated.
        using var session = GameplaySession.Start(2, 1, prefs: p => p.SetInt("SelectedCap", 9));
        session.StartPlaying();
        var skin = session.Hub.Dog_Main!.GetComponent<CatSkinManager>()!;
        Assert.True(skin.caps_meshes[0].Owner.ActiveSelf);
        Assert.Equal(1, session.Host.Log.Count("Dress-up: the saved cap 9 does not exist; using item 0."));
    }
}
