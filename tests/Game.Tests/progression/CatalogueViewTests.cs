/*
 * Builds a catalogue of hats in a UI tree and checks its pages and its pager. The view splits the
 * category's items over panels lent by one pool, and each panel fills itself with cells from a
 * pool of its own. View and pager share the current panel model: the view sets the first page
 * there, and the pager replaces it when a turn message comes or when it is shown. The selected
 * item model tells the pager which page to open. Catalogue does the whole setup and returns a view
 * already laid out.
 */
using Kelto;
using Modules.Collection;
using Modules.Collection.UI;
using Product;
using Sprintfield.Engine;
using Sprintfield.Game.Tests.UI;

namespace Sprintfield.Game.Tests.Progression;

/// <summary>A catalogue laid out in pages of pooled cells, and the pager that turns them.</summary>
public sealed class CatalogueViewTests : IDisposable
{
    private readonly UITree tree = new();
    /// <summary>
    /// Shared by the view and the pager, and read by the tests to learn which page is shown.
    /// </summary>
    private readonly CurrentItemsPanelModel current = new();
    private readonly SelectedItemModel selected = new();

    public void Dispose() => tree.Dispose();

    [Theory]
    [InlineData(7, 3, new[] { 3, 3, 1 })]
    [InlineData(6, 3, new[] { 3, 3 })]
    [InlineData(2, 6, new[] { 2 })]
    [InlineData(0, 3, new int[0])]
    public void A_category_is_laid_out_in_pages_of_at_most_the_page_size_each_lending_a_cell_per_item(int items, int perPage, int[] pages)
    {
        var hats = Hats(items);

        var view = Catalogue(perPage, hats);

        // Seven items at three to a page give 3, 3 and 1: the last page takes the remainder, an
        // exact multiple adds no empty page, and no items give no page.
        Assert.Equal(pages, view.Panels.Select(panel => panel.Items.Length));
        Assert.Equal(Enumerable.Range(0, pages.Length), view.Panels.Select(panel => panel.Index));
        // Without pages there is no current panel.
        Assert.Same(pages.Length == 0 ? null : view.Panels[0], current.CurrentPanel);
        // Each page's cells hold its own items, in order, and tell its category.
        Assert.Equal(hats.Select(hat => hat.Id), view.Panels.SelectMany(Cells).Select(cell => cell.ItemModel!.Id));
        Assert.All(view.Panels.SelectMany(Cells), cell => Assert.IsType<CoinsItemsCategoryModel>(cell.CategoryModel!.Model));
    }

    [Theory]
    [InlineData(new[] { 1 }, "2 / 3")]
    [InlineData(new[] { 1, 1, 1 }, "1 / 3")]
    [InlineData(new[] { -1 }, "3 / 3")]
    [InlineData(new[] { 1, -1, -1, -1 }, "2 / 3")]
    public void The_pager_turns_round_the_pages_and_tells_which_is_shown(int[] steps, string text)
    {
        var view = Catalogue(3, Hats(7));
        var pager = view.SceneObject.GetComponent<ItemsPanelPager>()!;

        // Turning wraps at both ends. The steps 1, -1, -1, -1 from page 1 go to 2, 1, 3 and end on
        // 2.
        foreach (var step in steps) pager.Refresh(new RequestTurnItemsPanelMessage(step));

        Assert.Equal(text, pager.GetString(0));
        // The first character of the text is the page number, counted from 1, while panels count
        // from 0; this reading holds as long as there are fewer than ten pages.
        Assert.Same(view.Panels[int.Parse(text[..1]) - 1], current.CurrentPanel);
    }

    [Fact]
    public void Shown_again_the_pager_goes_to_the_page_holding_the_selected_item_and_keeps_the_selection()
    {
        var hats = Hats(7);
        var view = Catalogue(3, hats);
        var pager = view.SceneObject.GetComponent<ItemsPanelPager>()!;
        // Cleared so that the panel found afterwards can only have been set by Show, not left over
        // from the layout.
        current.CurrentPanel = null;
        // The fifth hat is at index 4, and 4 / 3 rounds down to 1, the second page.
        selected.Model = hats[4];

        pager.Show(null);

        Assert.Same(view.Panels[1], current.CurrentPanel);
        Assert.Same(hats[4], selected.Model);
    }

    /// <summary>
    /// Ids run from 1, so the hat at index n has id n + 1.
    /// </summary>
    private static HatModel[] Hats(int count) => [.. Enumerable.Range(1, count).Select(id => new HatModel { itemId = id, displayName = "Hat " + id })];

    /// <summary>
    /// A pool keeps idle cells as inactive children, so they are filtered out: a page of three
    /// holding one item has two of them.
    /// </summary>
    private static IEnumerable<PoolableItemModel> Cells(PoolableItemsPanelModel panel) =>
        panel.SceneObject.GetComponentsInChildren<PoolableItemModel>().Where(cell => cell.SceneObject.ActiveSelf);

    // The page template holds its cell pool; the catalogue's pool lends pages, which lend cells, when it is created.
    private ItemsCatalogueView Catalogue(int perPage, HatModel[] hats)
    {
        var templates = tree.Test.World.Scenes.Templates;
        var cell = SceneObject.CreateUI("Cell", templates);
        // The default item's id of 99 is outside the ids the tests use, so a cell that was never
        // given its item would show up in the comparison.
        cell.AddComponent<PoolableItemModel>().defaultItemModel = new HatModel { itemId = 99 };
        var page = SceneObject.CreateUI("Page", templates);
        var panel = page.AddComponent<PoolableItemsPanelModel>();
        panel.itemsCategoryModelComponent = page.AddComponent<ItemsCategoryModelComponent>();
        var cells = SceneObject.CreateUI("Cells", page.Transform);
        var cellPool = cells.AddComponent<GameObjectPool>();
        cellPool.pooledObjectPrefab = cell;
        // Enough cells for a full page from the start, so the cell pool need not grow.
        cellPool.initialPoolSize = perPage;

        var obj = SceneObject.CreateUI("Catalogue", tree.Test.World.Scenes.ActiveScene);
        // Kept inactive while its components are added and wired; activating it at the end starts
        // the layout, which needs the pool, the model and the page size in place.
        obj.SetActive(false);
        var pages = obj.AddComponent<GameObjectPool>();
        pages.pooledObjectPrefab = page;
        // The pool starts with a single page and grows by one, so a catalogue of several pages
        // also makes it grow.
        pages.initialPoolSize = 1;
        pages.increaseBy = 1;
        var view = obj.AddComponent<ItemsCatalogueView>();
        view.itemsCatalogueModel = new ItemsCatalogueModel
        {
            itemsCategories = [new CoinsItemsCategoryModel { itemsGroups = [new ItemsGroupModel { items = hats }] }],
        };
        view.maxItemsPerPanel = perPage;
        view.currentPanelModel = current;
        var pager = obj.AddComponent<ItemsPanelPager>();
        pager.currentPanelModel = current;
        pager.selectedItemModel = selected;
        obj.SetActive(true);
        return view;
    }
}
