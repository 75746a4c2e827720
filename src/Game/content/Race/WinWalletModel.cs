using Kelto;
using Kelto.UI;
using Product;
using Sprintfield.Engine;

namespace Sprintfield.Game.Content;

/// <summary>
/// The wallet on the win menu, for the count that follows the flying coins: the balance before the race paid and
/// after, and a progress of 0 until the coins have landed and 1 from then. Each show of its node starts with the
/// coins still on their way; a refresh by <see cref="CoinsEffectFinishedMessage"/> lands them. As a view it is placed
/// before the views that read it.
/// </summary>
public sealed class WinWalletModel : UIViewEmptyBase, IFloatModel, IProgressModel
{
    public enum FloatValues
    {
        BalanceBeforeReward = 0,
        Balance = 1,
    }

    public enum ProgressValues
    {
        Start = 0,
        Landed = 1,
    }

    [Required] public CurrencyController? wallet;
    [Required] public StageModel? stageModel;

    private bool landed;

    public override void Show(object? message) => landed = false;

    public override void Refresh(object? message) => landed |= message is CoinsEffectFinishedMessage;

    public float GetFloat(int index)
    {
        var balance = wallet!.TotalCoins;
        return index == (int)FloatValues.Balance ? balance : Math.Max(0, balance - stageModel!.StageCoinsReward);
    }

    public HashSet<Type>? GetFloatValuesEnum() => [typeof(FloatValues)];

    public float GetProgress(int index) => index == (int)ProgressValues.Landed && landed ? 1 : 0;

    public HashSet<Type>? GetProgressValuesEnum() => [typeof(ProgressValues)];
}
