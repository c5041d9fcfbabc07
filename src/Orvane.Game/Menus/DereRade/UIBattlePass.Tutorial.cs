using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.UI.DereRade;

// The tutorial's steps on the pass, and the request for a rating once the season is far enough along.
public sealed partial class UIBattlePass
{
    const string RatedSeasonKey = "user.bp.active.rate.app";

    void GuideTutorial()
    {
        switch (_gameManager.CurrentFTUEStep)
        {
            case FTUEStep.BPClaimItem or FTUEStep.BPClaimPack:
                _page = BattlePassPage.Rewards;
                SetPageVisibility();
                ShowClaimRewardFTUEAsync(_gameManager.CurrentFTUEStep).Forget();
                break;
            case FTUEStep.DSAny:
                ShowDSAnyFtue().Forget();
                break;
        }
    }

    /// <summary>Points at a reward that can be claimed now; the player's press on it claims it.</summary>
    async Task ShowClaimRewardFTUEAsync(FTUEStep step)
    {
        if (!_stepsLazyList.TryGetActiveCompletedReward(out var reward) || reward?._claimButton is not { } claimButton)
        {
            await SkipUnavailableClaimRewardFTUEAsync();
            return;
        }
        _rewardsScrollRect.Interactable = false;
        await _uiManager.ShowBtnFTUEAsync(step, claimButton, reward.Object.Get<RectTransform>());
        await _gameManager.IncreaseFTUEAsync();
        _rewardsScrollRect.Interactable = true;
    }

    async Task SkipUnavailableClaimRewardFTUEAsync()
    {
        _rewardsScrollRect.Interactable = true;
        await _gameManager.IncreaseFTUEAsync();
        ClosePopup();
    }

    async Task ShowDSAnyFtue()
    {
        await _uiManager.ShowFTUEAsync(FTUEStep.DSAny, showTap: true);
        _gameManager.IncreaseFTUEAsync().Forget();
    }

    /// <summary>
    /// Once per season, when enough of its free track is done and nothing free waits to be claimed. Without rating
    /// settings there is no threshold to reach, and nothing is asked.
    /// </summary>
    void OfferRating()
    {
        if (_rateTheAppManager?.HasUserAlreadyRateTheApp() == true || _battlePassManager.HasFreeUnclaimedRewards())
            return;
        var free = _battlePassManager.BattlePassFree;
        if (
            free is not null
            && !(DeviceSettings.Has(RatedSeasonKey) && DeviceSettings.GetString(RatedSeasonKey) == free.Id)
            && _gameManager.RateTheAppSettings is { } rules
        )
        {
            var percentage = Math.Clamp((float)free.Count / free.MaxCount * 100, 0, 100);
            GameLog.Debug(GameLogCategory.General).Log($"Percentage of BP completed: {percentage}");
            if (percentage >= rules.ShowAfterDereRadeCompletionPercentage)
            {
                _uiManager.SetPopupActive(GamePopupType.RateTheAppPopup, true);
                DeviceSettings.SetString(RatedSeasonKey, free.Id);
            }
        }
        DeviceSettings.Save();
    }
}
