using Woofhold.Engine;

namespace Woofhold.Game.Minigames.Shopping;

/// <summary>
/// The shopping list: tapping item N takes it off the shelf list and off the bucket's wish list; with
/// all eight picked the list is done. Entry 0 of both lists is unused, so item N is entry N.
/// </summary>
public sealed class Shopping_Mall_Item_Selection : Script
{
    public const int Items = 8;

    public List<SceneObject?> PurchasingItems = new();
    public List<SceneObject?> Bucket = new();
    public AudioSource? pickSound;
    [NotCopied] public int i;
    [NotCopied] public int count;

    public void OnClickItem1() => Pick(1);
    public void OnClickItem2() => Pick(2);
    public void OnClickItem3() => Pick(3);
    public void OnClickItem4() => Pick(4);
    public void OnClickItem5() => Pick(5);
    public void OnClickItem6() => Pick(6);
    public void OnClickItem7() => Pick(7);
    public void OnClickItem8() => Pick(8);

    /// <summary>The handler for item <paramref name="n"/> (1 to 8), as the numbered handlers call it.</summary>
    public void Pick(int n)
    {
        if (n < 1 || n >= PurchasingItems.Count) return;
        // An item already in the bucket cannot be picked twice (a double tap on its way out).
        if (PurchasingItems[n] is { ActiveSelf: false }) return;
        i = n;
        if (n < Bucket.Count) Bucket[n]?.SetActive(false);
        PurchasingItems[n]?.SetActive(false);
        pickSound?.Play();
        count++;
        CheckTotalAmount();
    }

    public void CheckTotalAmount()
    {
        if (count == Items) Owner.SetActive(false);
    }
}
