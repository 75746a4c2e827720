using Kelto;
using Kelto.UI;
using Kelto.UI.Messages;
using Kelto.Utils;
using Sprintfield.Engine;

namespace Product;

/// <summary>
/// The one-time shop tutorial: from a given stage on, each time the main menu is shown while a hat or skin has become
/// affordable since the shop was last opened, a popup points the player to the shop, waiting for any other popup to
/// close first. Once the shop shows an item the tutorial is marked as shown in the saved state and never comes back;
/// a player who already wears both a hat and a skin never sees it.
/// </summary>
public sealed class TutorialController : ScriptableController, IMessageHandler
{
    [Required] public GameStateManager? gameStateManager;
    [Required] public CurrencyController? currencyController;
    [Required] public AllHatsModel? allHatsModel;
    [Required] public AllSkinsModel? allSkinsModel;
    [Required] public MenuController? mainMenu;
    [Required] public MenuController? shopTutorialPopup;
    /// <summary>The key kept in the saved <c>ShownTutorials</c>.</summary>
    public string tutorialName = "";
    /// <summary>The lowest 0-based stage index at which it may show.</summary>
    public int stageToShowTutorial;
    /// <summary>Scaled seconds from the main menu, or a popup closing, to the attempt.</summary>
    public float showTutorialDelay = 0.1f;

    private UIStackModel? uiModel;
    private Action? showTutorial;

    public override void OnGameAwake()
    {
        base.OnGameAwake();
        // Without a record (its file could not be read, and the game is quitting) there is nothing to teach.
        if (GameState.Instance is not { } state) return;
        if (state.ShownTutorials.Contains(tutorialName) || (state.CurrentlyEquippedHatId != 0 && state.CurrentlyEquippedSkinId != 0)) return;
        showTutorial = ShowTutorial;
        GlobalMessagesHub.Instance.Subscribe<RootUIShownMessage>(this);
        GlobalMessagesHub.Instance.Subscribe<RequestRefreshShopItemMessage>(this);
    }

    public void OnMessage(object message)
    {
        var type = message.GetType();
        if (type == typeof(RootUIShownMessage))
        {
            var rootUI = ((RootUIShownMessage)message).RootUIPrefab;
            if (rootUI is null || rootUI.Name != mainMenu!.Name) return;
            uiModel = rootUI.GetComponentInParent<UIStackModel>(includeInactive: true);
            ShowAfterDelay();
        }
        else if (type == typeof(RequestHidePopupMessage))
        {
            ShowAfterDelay();
        }
        else if (type == typeof(RequestRefreshShopItemMessage))
        {
            DiscardTutorial();
        }
    }

    private void ShowAfterDelay()
    {
        if (uiModel is not null) CoroutineUtils.DelaySeconds(uiModel, showTutorial!, showTutorialDelay);
    }

    private void ShowTutorial()
    {
        var stack = uiModel!;
        if (stack.IsAnyPopupShown)
        {
            GlobalMessagesHub.Instance.Subscribe<RequestHidePopupMessage>(this);
            return;
        }
        if (stack.CurrentMenu?.Name != mainMenu!.Name || !HasNewAffordableItem() || GameState.Instance!.CurrentStage < stageToShowTutorial) return;
        GlobalMessagesHub.Instance.Unsubscribe<RequestHidePopupMessage>(this);
        GlobalMessagesHub.Instance.Dispatch(new RequestShowUIMessage(shopTutorialPopup, null));
    }

    private bool HasNewAffordableItem()
    {
        var opened = currencyController!.CoinsWhenOpenedShop;
        return allHatsModel!.HasAvailableItem(opened) || allSkinsModel!.HasAvailableItem(opened);
    }

    private void DiscardTutorial()
    {
        GameState.Instance!.ShownTutorials.Add(tutorialName);
        gameStateManager!.Save();
        var hub = GlobalMessagesHub.Instance;
        hub.Unsubscribe<RootUIShownMessage>(this);
        hub.Unsubscribe<RequestHidePopupMessage>(this);
        hub.Unsubscribe<RequestRefreshShopItemMessage>(this);
    }
}
