using System.Globalization;
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Menu;

/// <summary>
/// One row of the dress-up board (collar, cap, glasses or bandana). Owned items are chosen at once;
/// a locked item is tried on and its offer shows (coins or a video); choosing spins the dog once.
/// The row dresses the dog the board holds (<see cref="Confirm_Selection.catModel"/>): each time it
/// shows, it takes that dog's items (or its bandana and cloths) as its own.
/// </summary>
public sealed class AccessorySelectionManager : Script
{
    public const float SpinSeconds = 2f;

    public Category category;

    /// <summary>Bandana row: the renderers that show the bandana.</summary>
    public List<MeshRenderer> mesh = new();

    /// <summary>Other rows: one object per item on the board's dog.</summary>
    public List<SceneObject> Meshes = new();

    /// <summary>Bandana row: one cloth per item.</summary>
    public List<Material> mats = new();

    public SceneObject? okButton;
    public List<SceneObject> locks = new();
    public Text? coinText;
    public SceneObject? notEnoughCoins;

    /// <summary>The coins-or-video offer of a locked item being tried on; one row's offer shows at a time.</summary>
    public SceneObject? offer;

    /// <summary>The price text of <see cref="offer"/>.</summary>
    public Text? offerPrice;

    public int item_num;

    /// <summary>A mark per item tile, shown on the item the dog wears.</summary>
    public List<SceneObject> chosenMarks = new();

    [NotCopied] private Sequence? _spin;
    [NotCopied] private Transform? _spun;
    [NotCopied] private Vector3 _restAngles;

    protected override void OnStart() => ShowCoins();

    protected override void OnEnabled()
    {
        item_num = 0;
        TakeModelItems();
        offer?.SetActive(false);
        MarkChoice();
    }

    // A spin cut short by leaving the board still leaves the dog facing the way it stood.
    protected override void OnDisabled()
    {
        if (IsSpinning && _spun is not null) _spun.LocalEulerAngles = _restAngles;
    }

    public void Select_Mat(int id)
    {
        TakeModelItems();
        if (!Owned(id))
        {
            Unlock_Item(id);
            return;
        }
        ShowItem(id);
        Prefs.SetInt(AccessoryKeys.Selected(category), id);
        Prefs.Save();
        okButton?.SetActive(true);
        offer?.SetActive(false);
        MarkChoice();
        Spin();
    }

    public void Unlock_Item(int num)
    {
        TakeModelItems();
        Spin();
        item_num = num;
        okButton?.SetActive(false);
        ShowItem(num);
        ShowOffer(num);
    }

    /// <summary>The offer's coin button: pays the tried-on item's price from the catalogue.</summary>
    public void BuyPreviewed() => BuyOnCoins(StoreCatalogue.AccessoryPrices.ElementAtOrDefault(item_num));

    public void BuyOnCoins(int price)
    {
        int balance = Math.Max(0, Prefs.GetInt(PrefKeys.TotalCoins, 0));
        if (balance < price)
        {
            notEnoughCoins?.SetActive(true);
            return;
        }
        RewardGranted();
        Prefs.SetInt(PrefKeys.TotalCoins, balance - price);
        Prefs.Save();
        ShowCoins();
    }

    public void WatchADBtn() => MenuAds.RequestRewardedVideo(RewardGranted);

    /// <summary>Grants the tried-on item: owned, chosen and its lock gone.</summary>
    public void RewardGranted()
    {
        Prefs.SetInt(AccessoryKeys.Unlock(category, item_num), 1);
        locks.ElementAtOrDefault(item_num)?.SetActive(false);
        Prefs.SetInt(AccessoryKeys.Selected(category), item_num);
        Prefs.Save();
        okButton?.SetActive(true);
        offer?.SetActive(false);
        MarkChoice();
    }

    public void SetNoItem()
    {
        TakeModelItems();
        foreach (var r in mesh) r.Owner.SetActive(false);
        foreach (var m in Meshes) m.SetActive(false);
        Prefs.DeleteKey(AccessoryKeys.Selected(category));
        okButton?.SetActive(true);
        offer?.SetActive(false);
        MarkChoice();
    }

    /// <summary>Whether the dog is still turning from the last choice.</summary>
    public bool IsSpinning => _spin is { IsRunning: true };

    private void ShowItem(int k)
    {
        if (category == Category.Bandana)
        {
            if (k < 0 || k >= mats.Count) return;
            foreach (var r in mesh)
            {
                r.Material = mats[k];
                r.Owner.SetActive(true);
            }
            return;
        }
        for (int i = 0; i < Meshes.Count; i++) Meshes[i].SetActive(false);
        if (k >= 0 && k < Meshes.Count) Meshes[k].SetActive(true);
    }

    /// <summary>Whether item <paramref name="item"/> of this row is the player's: free, bought or won with a video.</summary>
    public bool Owned(int item) => StoreCatalogue.IsFreeAccessory(item) || Prefs.GetInt(AccessoryKeys.Unlock(category, item), 0) == 1;

    private void MarkChoice()
    {
        int chosen = Prefs.HasKey(AccessoryKeys.Selected(category)) ? Prefs.GetInt(AccessoryKeys.Selected(category), -1) : -1;
        for (int i = 0; i < chosenMarks.Count; i++) chosenMarks[i].SetActive(i == chosen);
    }

    private void ShowOffer(int k)
    {
        if (offer is null) return;
        if (offer.Transform.Parent is { } shelf)
            foreach (var other in shelf.Children) other.Owner.SetActive(false);
        if (offerPrice is not null)
            offerPrice.Value = StoreCatalogue.AccessoryPrices.ElementAtOrDefault(k).ToString(CultureInfo.InvariantCulture);
        offer.SetActive(true);
    }

    private void ShowCoins()
    {
        if (coinText is not null)
            coinText.Value = Math.Max(0, Prefs.GetInt(PrefKeys.TotalCoins, 0)).ToString(CultureInfo.InvariantCulture);
    }

    // The board may dress another dog than last time it showed: take that dog's pieces.
    private void TakeModelItems()
    {
        var skin = Confirm_Selection.instance?.catModel?.GetComponent<CatSkinManager>();
        if (skin is null) return;
        mesh.Clear();
        Meshes.Clear();
        mats.Clear();
        switch (category)
        {
            case Category.Bandana:
                if (skin.Bandana is not null) mesh.Add(skin.Bandana);
                mats.AddRange(skin.bandana);
                break;
            case Category.Collar:
                Meshes.AddRange(skin.DogCollars);
                break;
            case Category.Cap:
                Meshes.AddRange(skin.caps_meshes.Select(r => r.Owner));
                break;
            case Category.Glasses:
                Meshes.AddRange(skin.glasses_meshes.Select(r => r.Owner));
                break;
        }
    }

    private void Spin()
    {
        var model = Confirm_Selection.instance?.catModel;
        if (model is null) return;
        // A new choice during a spin turns once more from where the dog stood, so it always ends facing the same way.
        if (!IsSpinning || _spun != model.Transform) _restAngles = model.Transform.LocalEulerAngles;
        else model.Transform.LocalEulerAngles = _restAngles;
        StopSequence(_spin);
        _spun = model.Transform;
        _spin = StartSequence(SpinOnce(model.Transform, _restAngles));
    }

    private IEnumerator<Wait> SpinOnce(Transform model, Vector3 start)
    {
        float t = 0f;
        while (t < SpinSeconds)
        {
            t += Time.DeltaTime;
            float y = (start.Y + 360f * Math.Clamp(t / SpinSeconds, 0f, 1f)) % 360f;
            model.LocalEulerAngles = start with { Y = y };
            yield return Wait.NextFrame;
        }
    }
}
