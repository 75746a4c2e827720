using System.Numerics;
using Kelto;
using Kelto.Collections;
using Kelto.UI;
using Kelto.Utils;
using Product;
using Sprintfield.Engine;
using Sprintfield.Engine.UI;

namespace Sprintfield.Game.Content;

/// <summary>
/// The account popup: the player's flag beside a field for their name, the flags of every country to pick from (the
/// player's marked), and a save button that stores the name and closes it. <see cref="Bind"/> gives it the models.
/// </summary>
public static class AccountPopup
{
    public const string NameField = "Name Field";
    public const string FlagList = "Flag List";
    public const string SaveButton = "Save Button";
    public const string FlagItemName = "Flag";
    public const string SelectedMarkName = "Selected";

    // Names longer than this overflow the tag over a runner's head.
    public const int MaxNameLength = 12;

    private const int FlagColumns = 6;
    private static readonly Vector2 FlagCell = new(130, 87);
    private static readonly Vector2 FlagSpacing = new(18, 18);
    private const float MarkThickness = 8;
    // The flag and the name field, side by side under the title.
    private const float RowCentre = 250;

    public static MenuController Build(World world)
    {
        var (popup, panel) = ScreenTemplate.Popup(world, GameScreens.AccountPopup, new Vector2(960, 1640));
        panel.AddComponent<MessagesHub>();
        ScreenTemplate.Title(panel, "Your runner", fromTop: 60);
        CurrentFlag(panel);
        var field = NameInput(panel);
        UiKit.Text(UiKit.Row("Flag Caption", panel.Transform, 350, 70, 60), "Race for", UiKit.BodySize, UiKit.InkSoft);
        FlagGrid(panel, FlagItem(world));
        var save = ScreenTemplate.FooterButton(panel, SaveButton, 0, 520, UiKit.Sky, "SAVE",
            new RequestChangeUsernameMessageGenerator(), ScreenTemplate.Close(popup));
        var view = panel.AddComponent<PlayerUsernameView>();
        view.usernameInputField = field;
        view.saveButton = save;
        return popup;
    }

    /// <summary>Gives the popup and its flag items the player's account and the flags table.</summary>
    public static void Bind(World world, IdentityAssets identity)
    {
        var popup = GameScreens.Get(world, GameScreens.AccountPopup);
        popup.GetComponentInChildren<PlayerUsernameView>(includeInactive: true)!.playerAccountModel = identity.Account;
        ScreenTemplate.Find<ImageView>(popup, "Current Flag").spriteModel = identity.Flags;
        var list = ScreenTemplate.Find<AllFlagsListView>(popup, FlagList);
        list.flagsModel = identity.Flags;
        var pool = list.GetComponent<UIObjectPool>()!;
        pool.poolSize = identity.Flags.FlagsCollection.Length;
        var item = pool.pooledObjectPrefab!.SceneObject;
        item.GetComponent<FlagModel>()!.flagsModel = identity.Flags;
        item.GetComponentInChildren<DrawIfCountryCode>(includeInactive: true)!.first = identity.Account;
    }

    // The player's flag as it is now, again after every change of country.
    private static void CurrentFlag(SceneObject panel)
    {
        var flag = UiKit.Box("Current Flag", panel.Transform, new Vector2(0, 1), new Vector2(70, -RowCentre), new Vector2(162, 112));
        UiKit.RectOf(flag).Pivot = new Vector2(0, 0.5f);
        UiKit.Panel(flag, UiKit.Mist, 12).RaycastTarget = false;
        flag.AddComponent<UIController>().refreshMessages = [new CountryCodeChangedMessagePredicate()];
        var view = flag.AddComponent<ImageView>();
        view.image = Picture(flag, 6);
        view.spriteIndex = (int)FlagsModel.SpriteValues.Flag;
    }

    // Plain text, one line of at most MaxNameLength characters; a tap focuses it for typing.
    private static InputField NameInput(SceneObject panel)
    {
        var box = UiKit.Box(NameField, panel.Transform, new Vector2(1, 1), new Vector2(-70, -RowCentre), new Vector2(620, 120));
        UiKit.RectOf(box).Pivot = new Vector2(1, 0.5f);
        UiKit.Panel(box, UiKit.Mist, 36);
        var field = box.AddComponent<InputField>();
        field.CharacterLimit = MaxNameLength;
        field.TextLabel = UiKit.Text(UiKit.Fill("Text", box.Transform, 32), "", UiKit.BodySize, UiKit.Ink, Alignment.MiddleLeft);
        field.Placeholder = UiKit.Text(UiKit.Fill("Placeholder", box.Transform, 32), "Your name", UiKit.BodySize, UiKit.InkSoft, Alignment.MiddleLeft);
        return field;
    }

    private static void FlagGrid(SceneObject panel, CanvasGroup item)
    {
        // Between the caption and the save button, 60 in from the panel's sides.
        var rows = UiKit.Fill(FlagList, panel.Transform);
        var rect = UiKit.RectOf(rows);
        rect.OffsetMin = new Vector2(60, 70 + UiKit.ButtonHeight + 50);
        rect.OffsetMax = new Vector2(-60, -440);
        var grid = rows.AddComponent<GridLayoutGroup>();
        grid.CellSize = FlagCell;
        grid.Spacing = FlagSpacing;
        grid.ColumnCount = FlagColumns;
        grid.ChildAlignment = Alignment.UpperCenter;
        rows.AddComponent<UIObjectPool>().pooledObjectPrefab = item;
        rows.AddComponent<AllFlagsListView>();
        rows.AddComponent<UIController>().refreshMessages = [new CountryCodeChangedMessagePredicate()];
    }

    // One flag of the picker, a template of its own: pressed, it makes its country the player's; the player's is framed.
    private static CanvasGroup FlagItem(World world)
    {
        var item = SceneObject.CreateUI(FlagItemName, world.Scenes.Templates);
        UiKit.RectOf(item).SizeDelta = FlagCell;
        var group = item.AddComponent<CanvasGroup>();
        item.AddComponent<MessagesHub>();
        var bag = item.AddComponent<ParametersModelComponent>();
        var model = item.AddComponent<FlagModel>();
        model.parameters = bag;
        // On a rim of its own, so a flag with white at its edge stands out from the panel.
        UiKit.Panel(item, UiKit.Mist, 8);
        var view = item.AddComponent<ImageView>();
        view.image = Picture(item, 4);
        view.spriteModel = model;
        item.AddComponent<Button>().DisabledColor = Color.White;
        var request = item.AddComponent<RequestChangeCountryCodeMessageGeneratorComponent>();
        request.flagModel = model;
        item.AddComponent<ButtonClickView>()._clickedMessages = [request];
        item.AddComponent<ListViewItemController>();

        var mark = UiKit.Fill(SelectedMarkName, item.Transform, -MarkThickness - 4);
        mark.AddComponent<CanvasGroup>();
        mark.AddComponent<UIController>();
        mark.AddComponent<DrawIfCountryCode>().second = model;
        foreach (var (anchor, size) in new[]
        {
            (new Vector2(0.5f, 1), new Vector2(0, MarkThickness)), (new Vector2(0.5f, 0), new Vector2(0, MarkThickness)),
            (new Vector2(0, 0.5f), new Vector2(MarkThickness, 0)), (new Vector2(1, 0.5f), new Vector2(MarkThickness, 0)),
        })
        {
            var edge = SceneObject.CreateUI("Edge", mark.Transform);
            var edgeRect = UiKit.RectOf(edge);
            edgeRect.AnchorMin = new Vector2(anchor.X == 0.5f ? 0 : anchor.X, anchor.Y == 0.5f ? 0 : anchor.Y);
            edgeRect.AnchorMax = new Vector2(anchor.X == 0.5f ? 1 : anchor.X, anchor.Y == 0.5f ? 1 : anchor.Y);
            edgeRect.Pivot = anchor;
            edgeRect.SizeDelta = size;
            UiKit.Panel(edge, UiKit.Sun, MarkThickness / 2).RaycastTarget = false;
        }
        return group;
    }

    private static Image Picture(SceneObject frame, float rim)
    {
        var picture = UiKit.Panel(UiKit.Fill("Picture", frame.Transform, rim), Color.White, 0);
        picture.RaycastTarget = false;
        return picture;
    }
}
