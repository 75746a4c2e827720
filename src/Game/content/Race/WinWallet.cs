using System.Numerics;
using Kelto;
using Kelto.Animation.Tween;
using Kelto.UI;
using Kelto.UI.Messages;
using Kelto.Utils;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>
/// The wallet in the win menu's corner and the coins the race paid flying into it: once the menu has come in, a coin
/// flies from the coins line to the wallet, and when it lands the wallet counts up from the balance before the race
/// to the balance now while its bar fills.
/// </summary>
public static class WinWallet
{
    public const string WalletName = "Wallet";
    public const string FlightName = "Coins Flight";

    private const float FlightSeconds = 0.8f;
    private const float CountSeconds = 0.6f;
    private const float CoinSize = 80;
    private const float BarWidth = 200;

    public static void Fill(World world, CurrencyController wallet, StageModel stage)
    {
        var win = GameScreens.Get(world, GameScreens.WinMenu);
        var area = ScreenTemplate.Find<UIController>(win, "Safe Area").SceneObject;
        var (plate, walletCoin) = Plate(area, wallet, stage);
        var coinsLine = (RectTransform)ScreenTemplate.Find<UIController>(win, "Panel").Transform.Find("Coins")!;
        Flight(area, Marker(coinsLine), walletCoin);
        // Drawn over the panel it flies from.
        plate.Transform.SetAsLastSibling();
    }

    private static (SceneObject Plate, RectTransform Coin) Plate(SceneObject area, CurrencyController wallet, StageModel stage)
    {
        var plate = UiKit.Box(WalletName, area.Transform, new Vector2(0, 1), new Vector2(40, -50), new Vector2(380, 130));
        UiKit.Panel(plate, UiKit.Glass, UiKit.PanelRadius).RaycastTarget = false;
        var coin = Coin(plate.Transform, "Wallet Coin", new Vector2(0, 0.5f), new Vector2(30, 0));
        plate.AddComponent<CanvasGroup>();
        plate.AddComponent<MessagesHub>();
        plate.AddComponent<OwnScreenMessagesFilter>().dropRefreshesWithoutCause = true;
        var model = plate.AddComponent<WinWalletModel>();
        model.wallet = wallet;
        model.stageModel = stage;
        var count = plate.AddComponent<AnimatedProgressBarStringModelModifier>();
        count.floatModel = model;
        count.fromValueIndex = (int)WinWalletModel.FloatValues.BalanceBeforeReward;
        count.toValueIndex = (int)WinWalletModel.FloatValues.Balance;
        count.stringFormat = "0";
        var bar = plate.AddComponent<AnimatedProgressBarView>();
        bar.progressBar = Bar(plate.Transform);
        bar.progressModel = model;
        bar.fromProgressIndex = (int)WinWalletModel.ProgressValues.Start;
        bar.toProgressIndex = (int)WinWalletModel.ProgressValues.Landed;
        bar.animationDuration = CountSeconds;
        bar.easeType = EaseType.SmoothStop;
        var node = plate.AddComponent<UIController>();
        // Coins paid while the menu is up (a video's) count up to the new balance too.
        node.refreshMessages = [new CoinsEffectFinishedMessagePredicate(), new CoinsCollectedMessagePredicate()];

        var value = UiKit.Box("Wallet Value", plate.Transform, new Vector2(0, 0.5f), new Vector2(140, 8), new Vector2(220, 90));
        var label = UiKit.Text(value, "0", 64, Color.White, Alignment.MiddleLeft);
        var text = value.AddComponent<TextComponent>();
        text.textMesh = label;
        var view = value.AddComponent<TextView>();
        view.text = text;
        view.stringModel = count;
        value.AddComponent<OnUpdateUIRefresher>();
        value.AddComponent<UIController>();
        return (plate, coin);
    }

    // A thin bar under the number that fills as it counts.
    private static RectWidthProgressBar Bar(Transform plate)
    {
        var track = UiKit.Box("Wallet Bar", plate, new Vector2(0, 0), new Vector2(140, 22), new Vector2(BarWidth, 10));
        UiKit.Panel(track, new Color(1, 1, 1, 0.25f), 5).RaycastTarget = false;
        var fill = UiKit.Box("Wallet Bar Fill", track.Transform, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(BarWidth, 10));
        var image = UiKit.Panel(fill, UiKit.Sun, 5);
        image.RaycastTarget = false;
        var bar = track.AddComponent<RectWidthProgressBar>();
        bar.progressFill = image;
        return bar;
    }

    // Hidden until the menu is announced, then it shows and flies; the coin shows with it and hides as it lands.
    private static void Flight(SceneObject area, RectTransform from, RectTransform to)
    {
        var flight = UiKit.Fill(FlightName, area.Transform);
        flight.AddComponent<CanvasGroup>();
        flight.AddComponent<MessagesHub>();
        flight.AddComponent<OwnScreenMessagesFilter>();
        flight.AddComponent<DrawIfRefreshedByMessage>().showOnMessages = [new RootUIShownMessagePredicate()];

        // Anchored at its parent's pivot, where the flight measures from.
        var coin = Coin(flight.Transform, "Flying Coin", new Vector2(0.5f), Vector2.Zero).SceneObject;
        coin.AddComponent<CanvasGroup>();
        coin.AddComponent<OwnScreenMessagesFilter>();
        coin.AddComponent<DrawIfRefreshedByMessage>().showOnMessages = [new RootUIShownMessagePredicate()];
        var coinNode = coin.AddComponent<UIController>();
        coinNode.refreshMessages = [new CoinsEffectFinishedMessagePredicate()];

        var effect = flight.AddComponent<CollectEffectView>();
        effect.fromRect = from;
        effect.toRect = to;
        effect.movingObject = coinNode;
        effect.effectDuration = FlightSeconds;
        effect.curveXShape = EaseType.SmoothStop;
        effect.curveYShape = EaseType.SimpleSmoothStart;
        effect.messagesOnFinish = [new DelayedMessageGenerator { messageGenerator = new CoinsEffectFinishedMessageGenerator() }];
        flight.AddComponent<UIController>();
    }

    private static RectTransform Coin(Transform parent, string name, Vector2 anchor, Vector2 offset)
    {
        var coin = UiKit.Box(name, parent, anchor, offset, new Vector2(CoinSize));
        UiKit.Panel(coin, UiKit.Sun, CoinSize / 2).RaycastTarget = false;
        return UiKit.RectOf(coin);
    }

    // The middle of the line, where the coin sets off.
    private static RectTransform Marker(RectTransform line) =>
        UiKit.RectOf(UiKit.Box("Coins Marker", line, new Vector2(0.5f), Vector2.Zero, Vector2.Zero));
}
