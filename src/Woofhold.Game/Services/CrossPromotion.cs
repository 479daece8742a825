using Woofhold.Engine;

namespace Woofhold.Game.Services;

/// <summary>
/// The cross-promotion tile: shows the icon of another game and opens its store link when tapped.
/// With several games it shows a random one every 7 real seconds; with one it just shows it.
/// </summary>
public sealed class CrossPromotion : Script
{
    public const float RotationSeconds = 7f;
    public const string ImpressionLogLine = "SFSJNF";

    public int currentGame;
    public Image? imageComponent;
    public List<CrossGame> crossGames = new();
    public Sequence? cpRoutine;

    /// <summary>Draws which game to show next; tests give a seeded one.</summary>
    [NotCopied] public Random Dice = new();

    protected override void OnEnabled()
    {
        if (crossGames.Count > 1) cpRoutine = StartSequence(Rotation());
        else if (crossGames.Count == 1) SetupCrossPromotion(0);
    }

    protected override void OnDisabled()
    {
        if (cpRoutine is not null) StopSequence(cpRoutine);
        cpRoutine = null;
    }

    private IEnumerator<Wait> Rotation()
    {
        while (true)
        {
            SetupCrossPromotion(Dice.Next(crossGames.Count));
            yield return Wait.RealSeconds(RotationSeconds);
        }
    }

    /// <summary>Shows game <paramref name="currentCP"/> on the tile at its icon's own size.</summary>
    public void SetupCrossPromotion(int currentCP)
    {
        if (currentCP < 0 || currentCP >= crossGames.Count) return;
        currentGame = currentCP;
        imageComponent = GetComponent<Image>();
        if (imageComponent is null) return;
        imageComponent.Texture = crossGames[currentCP].sprite;
        imageComponent.SetNativeSize();
    }

    /// <summary>The tile's button: opens the shown game's link through the device's link checks.</summary>
    public void GenerateImpression()
    {
        Log.Info(ImpressionLogLine);
        if (currentGame < 0 || currentGame >= crossGames.Count) return;
        Device.OpenLink(crossGames[currentGame].gameLink);
    }
}
