/*
 * Listens to its button only while enabled, passing each press to the manager.
 */
using Woofhold.Engine;

namespace Woofhold.Game.Services;

/// <summary>One star button of the rating dialog.</summary>
public sealed class EmptyStarModel : Script
{
    public RateUSManager? manager;
    /// <summary>
    /// Counts from 1: a value of 3 fills list entries 0 to 2.
    /// </summary>
    public int currentIndex;

    protected override void OnEnabled() => GetComponent<Button>()?.OnClick.Add(onRateClicked);

    protected override void OnDisabled() => GetComponent<Button>()?.OnClick.Remove(onRateClicked);

    public void onRateClicked() => manager?.onRateClicked(currentIndex);
}
