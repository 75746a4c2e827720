using System.Globalization;
using Kelto;
using Kelto.UI;
using Sprintfield.Engine;

namespace Modules.Collection.UI;

/// <summary>
/// Turns the pages of the catalogue view on its object. Shown (its tab chosen), it puts on screen the page that holds
/// the selected item, else the first, keeping the selection; a turn (<see cref="RequestTurnItemsPanelMessage"/>)
/// moves on round the pages, which drops the selection as every change of page does. Its text is "page / pages".
/// </summary>
public sealed class ItemsPanelPager : UIViewEmptyBase, IRefreshUIMessagesSubscriber, IStringModel
{
    [Required] public CurrentItemsPanelModel? currentPanelModel;
    [Required] public SelectedItemModel? selectedItemModel;

    private ItemsCatalogueView? catalogue;
    private string[] pageTexts = [];

    private IReadOnlyList<PoolableItemsPanelModel> Panels => catalogue!.Panels;

    /// <summary>Of its pages, the one on screen; -1 while another catalogue's page is.</summary>
    public int CurrentPage
    {
        get
        {
            var panels = Panels;
            for (var i = 0; i < panels.Count; i++)
            {
                if (ReferenceEquals(panels[i], currentPanelModel!.CurrentPanel)) return i;
            }
            return -1;
        }
    }

    protected override void OnCreate() => catalogue = GetComponent<ItemsCatalogueView>();

    public override void Show(object? message)
    {
        if (Panels.Count == 0 || CurrentPage >= 0) return;
        var kept = selectedItemModel!.Model;
        var page = kept is null ? -1 : PageHolding(kept);
        currentPanelModel!.CurrentPanel = Panels[Math.Max(page, 0)];
        if (page < 0) return;
        selectedItemModel.Model = kept;
        GlobalMessagesHub.Instance.Dispatch(SelectedItemUpdatedMessage.Instance);
    }

    public void SubscribeToRefreshMessages(UIController controller) => controller.SubscribeToRefreshMessage(typeof(RequestTurnItemsPanelMessage));

    public override void Refresh(object? message)
    {
        if (message is not RequestTurnItemsPanelMessage turn || Panels.Count == 0) return;
        var count = Panels.Count;
        var page = ((Math.Max(CurrentPage, 0) + turn.Step) % count + count) % count;
        currentPanelModel!.CurrentPanel = Panels[page];
    }

    /// <summary>The texts are made once, so turning pages writes one of them and makes none.</summary>
    public string? GetString(int index)
    {
        if (pageTexts.Length != Panels.Count)
        {
            var count = Panels.Count.ToString(CultureInfo.InvariantCulture);
            pageTexts = new string[Panels.Count];
            for (var i = 0; i < pageTexts.Length; i++) pageTexts[i] = (i + 1).ToString(CultureInfo.InvariantCulture) + " / " + count;
        }
        return pageTexts.Length == 0 ? "" : pageTexts[Math.Max(CurrentPage, 0)];
    }

    public HashSet<Type>? GetStringValuesEnum() => null;

    private int PageHolding(IItemModel item)
    {
        var panels = Panels;
        for (var i = 0; i < panels.Count; i++)
        {
            foreach (var held in panels[i].Items)
            {
                if (held.Id == item.Id && held.CatalogueModel?.Index == item.CatalogueModel?.Index) return i;
            }
        }
        return -1;
    }
}
