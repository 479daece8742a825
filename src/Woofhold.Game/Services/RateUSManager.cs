using Woofhold.Engine;

namespace Woofhold.Game.Services;

/// <summary>
/// The star-rating dialog: tap a star, then "Submit". Four stars or more ask for the platform's review
/// flow; any confirmed rating stops the dialog for good. "Not Now" without a star records nothing.
/// </summary>
public sealed class RateUSManager : Script
{
    public const string NotNowLabel = "Not Now";
    public const string SubmitLabel = "Submit";

    public List<SceneObject> filledStars = new();
    public Text? NotNowButtonTxt;
    public Button? NotNowBtn;
    public SceneObject? parentObj;
    public int mIndex;

    protected override void OnEnabled()
    {
        foreach (var star in filledStars) star.SetActive(false);
        NotNowBtn?.OnClick.Add(closeButtonPressed);
        if (NotNowButtonTxt is not null) NotNowButtonTxt.Value = NotNowLabel;
    }

    protected override void OnDisabled() => NotNowBtn?.OnClick.Clear();

    /// <summary>Star <paramref name="index"/> (from 1) was tapped: it and the stars before it fill.</summary>
    public void onRateClicked(int index)
    {
        mIndex = index;
        for (int i = 0; i < filledStars.Count; i++) filledStars[i].SetActive(i < index);
        if (NotNowButtonTxt is not null) NotNowButtonTxt.Value = SubmitLabel;
    }

    /// <summary>The dialog's one button, "Not Now" or "Submit".</summary>
    public void closeButtonPressed()
    {
        Owner.SetActive(false);
        parentObj?.SetActive(false);
        if (NotNowButtonTxt?.Value != SubmitLabel) return;
        var firebase = CSFirebase.Instance;
        firebase.logSimpleEvent("UserRatedInGame");
        var facade = CSUtility.Instance;
        facade?.setUserReviewValue(1);
        if (mIndex < 4)
        {
            firebase.logSimpleEvent("BadRatingGiven");
            return;
        }
        if (facade is not null) facade.flg_openGoogleReviewDialog = true;
        firebase.logSimpleEvent("GoodRatingGiven");
    }
}
