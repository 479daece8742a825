using System.Globalization;
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Menu;

/// <summary>
/// The garage: a row of vehicles that the selection camera glides along, each with its stats card
/// and engine sound, all but the first locked until bought with store coins; the first choice of a
/// vehicle opens its colour picker, the next starts the chosen mode-1 level in it. The backdrop is
/// the city for levels 6, 7, 9 and 10 and the mountains otherwise.
/// </summary>
public sealed class VehicleSelection_Handler : Script
{
    public const float GlideSeconds = 2f;
    public const float StartDelaySeconds = 2f;

    private static readonly int[] CityLevels = { 6, 7, 9, 10 };

    public int shownId;

    /// <summary>World z of the selection camera for each vehicle; its length is the number of vehicles.</summary>
    public List<float> cameraLookAt_ZAxis = new();

    public SceneObject? rightButton;
    public SceneObject? leftButton;
    public SceneObject? selectButton;

    /// <summary>The lock badge; its first child holds the price text.</summary>
    public SceneObject? carLocked;

    public SceneObject? unlockButton;
    public SceneObject? insufficientCoins;
    public SceneObject? videoCoins;
    public SceneObject? coinBar;
    public SceneObject? vehicleSelection_Cam;
    public SceneObject? vehicleSelectionObject;
    public bool showStats = true;
    public bool inColorPicker;
    public List<SceneObject> vehicleStats = new();
    public List<SceneObject> colorPicker = new();
    public List<SceneObject> vehicleRev = new();
    public SceneObject? mountains;
    public SceneObject? City;
    public int selectedLevel_Prefs;
    public Material? citySkybox;
    public Material? MountainSkybox;

    /// <summary>The painted body material of each vehicle.</summary>
    public List<Material> vehiclePaint = new();

    /// <summary>The colours of the colour pickers.</summary>
    public List<Color> paints = new();

    /// <summary>The text that shows the store coins.</summary>
    public Text? coinText;

    [NotCopied] private int _shownCoins = -1;

    private int Count => cameraLookAt_ZAxis.Count;

    private static MyStoreHandler? Store => MyStoreHandler.myStoreInstance;

    /// <summary>The garage button: shows the garage and sets it up.</summary>
    public void openVehicleSelection()
    {
        ClickSound();
        vehicleSelectionObject?.SetActive(true);
        initializeData();
    }

    public void initializeData()
    {
        if (shownId < 0 || shownId >= Count) shownId = 0;
        inColorPicker = false;
        foreach (var picker in colorPicker) picker.SetActive(false);
        videoCoins?.SetActive(true);
        coinBar?.SetActive(true);
        selectButton?.SetActive(true);
        leftRight_Button_Activity();
        selectedLevel_Prefs = Prefs.GetInt(PrefKeys.SelectedLevel(1), 1);
        bool city = CityLevels.Contains(selectedLevel_Prefs);
        City?.SetActive(city);
        mountains?.SetActive(!city);
        Host.GetSystem<RenderWorld>().SkyMaterial = city ? citySkybox : MountainSkybox;
        for (int i = 0; i < vehiclePaint.Count; i++) ApplyPaint(i, SavedPaint(i));
        if (vehicleSelection_Cam is not null && shownId < Count)
        {
            var cam = vehicleSelection_Cam.Transform;
            cam.Position = cam.Position with { Z = cameraLookAt_ZAxis[shownId] };
        }
        for (int i = 0; i < vehicleRev.Count; i++) vehicleRev[i].SetActive(i == shownId);
        ShowCoins();
    }

    public void leftRight_Button_Activity()
    {
        if (shownId != 0) leftButton?.SetActive(true);
        else
        {
            leftButton?.SetActive(false);
            carLocked?.SetActive(false);
            selectButton?.SetActive(true);
            unlockButton?.SetActive(false);
        }
        rightButton?.SetActive(shownId + 1 != Count);
        if (showStats)
            for (int i = 0; i < vehicleStats.Count; i++) vehicleStats[i].SetActive(i == shownId);
        if (shownId != 0) checkCarUnlock();
    }

    public void SelectionButtonEvent(string temp)
    {
        ClickSound();
        Rev(shownId, false);
        int next = temp switch { "Left" => shownId - 1, "Right" => shownId + 1, _ => int.MinValue };
        if (next == int.MinValue || next < 0 || next >= Count)
        {
            Rev(shownId, true);
            return;
        }
        shownId = next;
        leftRight_Button_Activity();
        if (vehicleSelection_Cam is not null)
        {
            var cam = vehicleSelection_Cam.Transform;
            cam.MoveTo(cam.Position with { Z = cameraLookAt_ZAxis[shownId] }, GlideSeconds).SetEase(Ease.InOutSine);
        }
        Rev(shownId, true);
    }

    public void selectCurrentCar()
    {
        if (Prefs.GetInt(PrefKeys.CarColor(shownId), 0) == 1)
        {
            ClickSound();
            Prefs.SetInt(PrefKeys.SelectedCar, shownId);
            StartSequence(StartLevel());
            return;
        }
        inColorPicker = true;
        leftButton?.SetActive(false);
        rightButton?.SetActive(false);
        videoCoins?.SetActive(false);
        coinBar?.SetActive(false);
        selectButton?.SetActive(true);
        colorPicker.ElementAtOrDefault(shownId)?.SetActive(true);
        Prefs.SetInt(PrefKeys.CarColor(shownId), 1);
    }

    /// <summary>A swatch of the colour picker: paints the vehicle shown and remembers the colour.</summary>
    public void paintShownCar(int colour)
    {
        if (colour < 0 || colour >= paints.Count) return;
        ClickSound();
        Prefs.SetInt(PrefKeys.CarPaint(shownId), colour);
        ApplyPaint(shownId, colour);
    }

    public void unlockCar()
    {
        ClickSound();
        var store = Store;
        if (store is null) return;
        int price = store.returnCostOfProduct(shownId);
        int coins = store.getTotalCoins();
        if (coins < price)
        {
            insufficientCoins?.SetActive(true);
            return;
        }
        store.setTotalCoins(coins - price);
        carLocked?.SetActive(false);
        selectButton?.SetActive(true);
        unlockButton?.SetActive(false);
        Prefs.SetInt(PrefKeys.Car(shownId), 1);
        ShowCoins();
    }

    public void openStore() => CloseInsufficientCoins();

    public void notOpenStore() => CloseInsufficientCoins();

    /// <summary>The store video button: asks the store for a video and shows the new balance once it pays.</summary>
    public void watchStoreVideo()
    {
        ClickSound();
        Store?.showRewardedAd();
    }

    public void backVehicleSelection()
    {
        ClickSound();
        vehicleSelectionObject?.SetActive(false);
    }

    public void checkCarUnlock()
    {
        if (Prefs.GetInt(PrefKeys.Car(shownId), 0) != 0)
        {
            carLocked?.SetActive(false);
            selectButton?.SetActive(true);
            unlockButton?.SetActive(false);
            return;
        }
        carLocked?.SetActive(true);
        unlockButton?.SetActive(true);
        selectButton?.SetActive(false);
        if (carLocked is { Transform.ChildCount: > 0 } && carLocked.Transform.GetChild(0).Owner.GetComponent<Text>() is { } price)
            price.Value = (Store?.returnCostOfProduct(shownId) ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    // The store pays for a video on a later frame: the balance on show follows it.
    protected override void OnFrame() => ShowCoins();

    private IEnumerator<Wait> StartLevel()
    {
        selectButton?.SetActive(false);
        yield return Wait.Seconds(StartDelaySeconds);
        GameConstants.CurrentModeID = 1;
        Menus_Script_Handler.msh?.loadingScreenObject?.SetActive(true);
        Scenes.Load(GameScenes.Gameplay);
    }

    private void CloseInsufficientCoins()
    {
        ClickSound();
        insufficientCoins?.SetActive(false);
    }

    private int SavedPaint(int vehicle)
    {
        int saved = Prefs.GetInt(PrefKeys.CarPaint(vehicle), 0);
        if (saved >= 0 && saved < paints.Count) return saved;
        Log.Warning($"Garage: the saved paint {saved} of vehicle {vehicle} does not exist; showing the first.");
        return 0;
    }

    private void ApplyPaint(int vehicle, int colour)
    {
        if (vehicle < vehiclePaint.Count && colour < paints.Count) vehiclePaint[vehicle].Color = paints[colour];
    }

    private void Rev(int vehicle, bool on) => vehicleRev.ElementAtOrDefault(vehicle)?.SetActive(on);

    private void ShowCoins()
    {
        if (coinText is null || Store is not { } store) return;
        int coins = store.getTotalCoins();
        if (coins == _shownCoins) return;
        _shownCoins = coins;
        coinText.Value = coins.ToString(CultureInfo.InvariantCulture);
    }

    private static void ClickSound() => SoundManager_Script.instance?.buttonClickSound();
}
