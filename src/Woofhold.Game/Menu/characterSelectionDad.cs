using Woofhold.Engine;
using Woofhold.Game.Cutscenes;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Shared;

namespace Woofhold.Game.Menu;

/// <summary>
/// The dog carousel of the dog selection panel: one dog model on the lawn at a time, a card per dog,
/// the arrows, a lock on every dog not yet owned, the select button for owned dogs and the video
/// button that unlocks the shown dog. Each time the panel opens it hands out the progress gifts
/// (dogs 1 and 2 for mode 1's unlock count, dog 3 for mode 2's) and shows the saved choice.
/// </summary>
public sealed class characterSelectionDad : Script
{
    /// <summary>The carousel of the loaded menu, or null.</summary>
    public static characterSelectionDad? Dsg => SingleInstance<characterSelectionDad>.Get();

    public List<SceneObject> locks = new();
    public List<SceneObject> characters = new();
    public List<SceneObject> DogSelCards = new();

    /// <summary>The models' shared coat, when they share one; each dog's own coat otherwise (then left unset).</summary>
    public Material? Dog_mat;

    public List<Texture> Dog_textures = new();
    public SceneObject? next_btn;
    public SceneObject? previous_btn;
    public SceneObject? select_btn;
    public SceneObject? video_btn;
    public SceneObject? Dog_Unlocking_Anim;

    /// <summary>The camera's flight round the dog stand, swung on by each arrow.</summary>
    public CutsceneTweener? cameraFlight;

    /// <summary>The announcement cards of the gift dogs 1, 2 and 3.</summary>
    public List<SceneObject> Dog_cards = new();

    public int index_;
    public int count;
    public Texture? selectedIm;
    public Texture? unSelectedIm;
    public bool rewadedVideoDelay = true;

    /// <summary>The gifts in the order they are checked: dog, unlock-count key, the exact count, the key that marks it given.</summary>
    private static readonly (int Dog, string CountKey, int Count, string GiftKey)[] Gifts =
    {
        (1, PrefKeys.UnlockLevel(1), 4, PrefKeys.DogGiftMade(1)),
        (2, PrefKeys.UnlockLevel(1), 9, PrefKeys.DogGiftMade(2)),
        (3, PrefKeys.UnlockLevel(2), 6, PrefKeys.DogGiftMade(3)),
    };

    protected override void OnCreated() => SingleInstance<characterSelectionDad>.Set(this);

    protected override void OnEnabled()
    {
        Prefs.SetInt(PrefKeys.CharUnlock(0), 1);
        foreach (var gift in Gifts) GiveIfEarned(gift.Dog, gift.CountKey, gift.Count, gift.GiftKey);

        int lastOwned = 0;
        for (int i = 0; i < characters.Count; i++)
        {
            if (Owned(i)) continue;
            lastOwned = Math.Max(0, i - 1);
            break;
        }
        index_ = count = lastOwned;
        index_ = SavedDog();
        // Arrows start as the shown dog needs them, so a saved choice at either end never points past the row.
        previous_btn?.SetActive(index_ > 0);
        next_btn?.SetActive(index_ + 1 < characters.Count);
        ChangeCamera();
        check_locks_selection();
    }

    // Leaving the panel while a locked dog is shown puts the chosen dog back on the lawn.
    protected override void OnDisabled()
    {
        index_ = SavedDog();
        ShowModel();
    }

    public void Next()
    {
        if (index_ + 1 >= characters.Count) return;
        index_++;
        if (previous_btn is { ActiveSelf: false }) previous_btn.SetActive(true);
        if (index_ + 1 == characters.Count) next_btn?.SetActive(false);
        cameraFlight?.Next();
        ChangeCamera();
        ClickSound();
        check_locks_selection();
    }

    public void Previous()
    {
        if (index_ <= 0) return;
        index_--;
        if (next_btn is { ActiveSelf: false }) next_btn.SetActive(true);
        if (index_ == 0) previous_btn?.SetActive(false);
        cameraFlight?.Previous();
        ChangeCamera();
        ClickSound();
        check_locks_selection();
    }

    public void select_button()
    {
        ClickSound();
        Prefs.SetInt(PrefKeys.SelectedDog, index_);
    }

    public void show_rewarded()
    {
        ClickSound();
        if (!rewadedVideoDelay) return;
        MenuAds.RequestRewardedVideo(rewardedAdCompleted);
        rewadedVideoDelay = false;
        Invoke(nameof(RewardedVideoActive), Menus_Script_Handler.RewardedRequestGuard);
    }

    public void RewardedVideoActive() => rewadedVideoDelay = true;

    public void RewardedVideoComplete() => rewardedAdCompleted();

    public void rewardedAdCompleted()
    {
        Prefs.SetInt(PrefKeys.CharUnlock(index_), 1);
        if (CardImage(index_) is { } image && selectedIm is not null) image.Texture = selectedIm;
        check_locks_selection();
    }

    public void claim()
    {
        ChangeCamera();
        check_locks_selection();
    }

    public bool Owned(int dog) => Prefs.GetInt(PrefKeys.CharUnlock(dog), 0) == 1;

    public void ChangeCamera()
    {
        ShowModel();
        for (int i = 0; i < DogSelCards.Count; i++)
        {
            if (i != index_) DogSelCards[i].GetComponent<DogCardLift>()?.Down();
            if (CardImage(i) is { } image && unSelectedIm is not null) image.Texture = unSelectedIm;
        }
        if (index_ < DogSelCards.Count)
        {
            DogSelCards[index_].GetComponent<DogCardLift>()?.Up();
            if (Owned(index_) && CardImage(index_) is { } image && selectedIm is not null) image.Texture = selectedIm;
        }
        if (Dog_mat is not null && index_ < Dog_textures.Count)
        {
            Dog_mat.MainTexture = Dog_textures[index_];
            Dog_mat.EmissionTexture = Dog_textures[index_];
        }
    }

    public void check_locks_selection()
    {
        for (int i = 0; i < locks.Count; i++) locks[i].SetActive(!Owned(i));
        bool owned = Owned(index_);
        select_btn?.SetActive(owned);
        video_btn?.SetActive(!owned);
    }

    private void GiveIfEarned(int dog, string countKey, int countValue, string giftKey)
    {
        if (Prefs.GetInt(countKey, 0) != countValue || Owned(dog) || Prefs.GetInt(giftKey, 0) != 0) return;
        Prefs.SetInt(PrefKeys.CharUnlock(dog), 1);
        Prefs.SetInt(giftKey, 1);
        Dog_Unlocking_Anim?.SetActive(true);
        Dog_cards.ElementAtOrDefault(dog - 1)?.SetActive(true);
    }

    private void ShowModel()
    {
        for (int i = 0; i < characters.Count; i++) characters[i].SetActive(i == index_);
    }

    // A saved dog outside the row (an old or damaged save) shows dog 0; the yard's dog stand has logged it.
    private int SavedDog()
    {
        int saved = Prefs.GetInt(PrefKeys.SelectedDog, 0);
        return saved >= 0 && saved < characters.Count ? saved : 0;
    }

    private Image? CardImage(int dog) => DogSelCards.ElementAtOrDefault(dog)?.GetComponent<Image>();

    private static void ClickSound() => SoundManager_Script.instance?.buttonClickSound();
}
