/*
 * Gathers helpers that the features call: conversions of timestamps and ids, queries and changes
 * of the player's counts, and routines that fill lists with views. The largest part is a virtual
 * scrolling list, which reuses a small pool of views for a long list of items.
 * UpdateEndlessScrollItems runs when the items change and UpdateEndlessScroll on each frame; both
 * work on a pool and an offset that the caller keeps and passes in. The first view in the pool
 * shows the item at that offset, and the rest follow in order.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.RegularExpressions;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Core;

/// <summary>What the features share: server times, the current player's resources, texts, and the filling of lists with views.</summary>
public static class AppUtils
{
    public const string idKey = "id";

    const int AnchorFixingRepeats = 5;
    /// <summary>
    /// The closing word boundary leaves out punctuation after an address, such as a full stop, and
    /// also a trailing slash.
    /// </summary>
    static readonly Regex Url = new(
        @"\b(?:https?://|www\.)\S+\b",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant
    );

    public static long serverTick => AppGlobalVariables.ServerTick;
    public static DateTime serverTime => AppGlobalVariables.ServerTime;
    public static DateTime localTime => AppGlobalVariables.ShownTime;

    public static bool isExistCurrentUser => PlayerModel.CurrPlayer?.Name is not (null or "" or " ");

    /// <summary>States an expectation. Assertions are switched off: they neither log nor stop.</summary>
    public static void Assert(bool condition, string? errorMessage = null) { }

    public static bool AssertBool(bool condition, string? message = null) => condition;

    public static bool AssertOnNull([NotNullWhen(false)] object? obj, string? message = null) => obj == null;

    public static string getIdByCommandData(CommandData data, string key = idKey) =>
        data.GetInt(key).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A value that is not a whole number in the range of int makes Parse throw, and nothing is
    /// set.
    /// </summary>
    public static void setIdByCommandData(CommandData data, string key, string value) =>
        data.SetInt(key, int.Parse(value, CultureInfo.InvariantCulture));

    /// <summary>
    /// A timestamp of long.MaxValue stands for no time and is turned into 0 before the conversion.
    /// </summary>
    public static DateTime dateByTimestamp(long timestamp) =>
        AppGlobalVariables.DateByTimestamp(ZeroForNoTime(timestamp));

    public static DateTime dateByTimestampWithoutZone(long timestamp) =>
        AppGlobalVariables.DateByTimestampWihtoutZoneOffset(ZeroForNoTime(timestamp));

    /// <summary>
    /// A duration as a date, so that it can be shown through date formats; one below zero or past the calendar's end
    /// stands at the nearer end instead of failing.
    /// </summary>
    public static DateTime timeByTimestampWithoutZone(long timestamp) =>
        new(Math.Clamp(ZeroForNoTime(timestamp), 0, LastMillisecond) * TimeSpan.TicksPerMillisecond);

    /// <summary>
    /// Whole milliseconds in the calendar, rounded down, so multiplying back by the ticks per
    /// millisecond stays within DateTime.MaxValue.
    /// </summary>
    static readonly long LastMillisecond = DateTime.MaxValue.Ticks / TimeSpan.TicksPerMillisecond;

    /// <summary>
    /// Passes the timestamp on as it is, without the replacement of long.MaxValue that
    /// dateByTimestamp makes.
    /// </summary>
    public static long ticksByTimestamp(long timestamp) => AppGlobalVariables.DateByTimestamp(timestamp).Ticks;

    public static DateTime localDateByTimestamp(long timestamp) => AppGlobalVariables.LocalDateByTimestamp(timestamp);

    public static long localTicksByTimestamp(long timestamp) => localDateByTimestamp(timestamp).Ticks;

    /// <summary>
    /// The second string is the base index: with "3" there, the base whose index is 3 is returned.
    /// Fewer than two strings, text that is no number or an unknown index gives null.
    /// </summary>
    public static BaseInfo? baseByPredicateStrings(string[]? BuffStrings) =>
        BuffStrings is [_, var second, ..] && int.TryParse(second, CultureInfo.InvariantCulture, out var index)
            ? GetBaseInfoByIndex(index)
            : null;

    public static BaseInfo? GetBaseInfoByIndex(long baseIndex) =>
        AppGlobalVariables.AllUserBases.FirstOrDefault(info => info.index == baseIndex);

    public static List<Buff> getBuffsContainsName(string name) =>
        PlayerModel.CurrPlayer?.Buffs?.GetBuffs().Where(buff => buff.Config.Name == name).ToList() ?? [];

    public static List<ResourceInfo> getResourceBy(EntityType type, int quantity) => [new ResourceInfo(type, quantity)];

    public static void addResourcesFromContainer(ref List<ResourceInfo> resources, EntityContainer container) =>
        resources.AddRange(container.Quantities.Select(entry => new ResourceInfo(entry.Key, entry.Value)));

    public static void addResourcesForBase(long baseId, List<ResourceInfo> resources)
    {
        // Does nothing when there is no current player or the lookup gives no BaseModel2.
        if (PlayerModel.CurrPlayer?.GetBaseModel(baseId) is not BaseModel2 model)
            return;
        foreach (var resource in resources)
            model.AddToEntitiesCountOnBase(resource.type, resource.quantity);
    }

    /// <summary>
    /// Unlike the overload with a list, this works on the player in ShownSelection, who must be set
    /// unless the container is null.
    /// </summary>
    public static void addResourcesForBase(long baseId, EntityContainer? container) =>
        container?.AddToPlayer(baseId, ShownSelection.Player!.Id);

    public static void deductResourcesFromCurrentBase(EntityContainer container) =>
        container.SubtractFromPlayer(ShownSelection.BaseId, ShownSelection.Player!.Id, false);

    public static int entityCountByBase(long baseId, EntityType type) =>
        PlayerModel.CurrPlayer!.EntitiesCount(type, baseId);

    /// <summary>The count becomes <paramref name="quantity"/>.</summary>
    public static void changeEntitiesCountOnBase(long baseId, EntityType type, int quantity) =>
        PlayerModel.CurrPlayer!.ChangeEntitiesCount(type, quantity, baseId);

    public static int entityCategoryCountByBase(BaseModel baseModel, EntityCategory category) =>
        PlayerModel.CurrPlayer!.EntitiesCountByCategoryOnBase(category, baseModel.BaseId);

    public static void updateCash() => Command.ExecuteWithUIResponder(new GetCashInfo());

    /// <summary>Raised by <see cref="logout"/>; the login feature carries it out.</summary>
    public static event Action? OnLogout;

    public static void logout() => OnLogout?.Invoke();

    /// <summary>
    /// Compared by exact case; null and unknown text give Both.
    /// </summary>
    public static RespawnableMode ConvertServerRespawnableModeToClient(string? serverStyle) =>
        serverStyle switch
        {
            "TRUE" => RespawnableMode.True,
            "FALSE" => RespawnableMode.False,
            _ => RespawnableMode.Both,
        };

    public static List<string> GetURLsFromString(string text) => [.. Url.Matches(text).Select(match => match.Value)];

    // On Unix a bare path would pass as an absolute file address.
    public static bool IsValidUrl(string? uri) => Uri.TryCreate(uri, UriKind.Absolute, out _) && !uri.StartsWith('/');

    /// <summary>
    /// Alpha is left out. Red 1, green 0.5 and blue 0 give "FF8000", as 127.5 rounds to 128.
    /// </summary>
    public static string ColorToHex(Color color) => $"{ToByte(color.R):X2}{ToByte(color.G):X2}{ToByte(color.B):X2}";

    public static void HugeLog(string str) => DebugLog.Info(str);

    public static int ContainsCount(List<long> list, long item) => list.Count(each => each == item);

    public static float TransformScreenToUIScale()
    {
        if (ClientInterface.Current.GetLastActiveUIRoot()?.Get<WidgetRoot>() is not { } root)
            return 1;
        float height = Display.Height;
        // The display height is held between the root's limits, then divided by the real height.
        // With limits of 720 and 1080, a height of 1440 gives 0.75, 600 gives 1.2 and 900 gives 1.
        return (root.MaximumHeight < height ? root.MaximumHeight : Math.Max(height, root.MinimumHeight)) / height;
    }

    public static Vector3 TransformScreenToUIPoint(Vector3 screenPt) => screenPt * TransformScreenToUIScale();

    public static void AdjustSpriteToMaxSize(SpriteWidget sprite, float maxWidth, float maxHeight)
    {
        if (sprite.Sprite is { } picture)
        {
            // Limits each side to the picture's own size, so the picture is not enlarged. The
            // sides are limited separately: a 200 by 100 picture under maxima of 100 becomes 100
            // by 100.
            maxWidth = Math.Min(maxWidth, picture.Inner.Width);
            maxHeight = Math.Min(maxHeight, picture.Inner.Height);
        }
        sprite.Transform.LocalScale = new Vector3(maxWidth, maxHeight, 1);
    }

    /// <summary>Lays a tree out again on each of the next six frames, while nested layouts settle.</summary>
    public static void StartFixingWidgetAnchors(Transform transform) =>
        MainLoopInstance.ExecuteAtNextFrame(() => FixingWidgetAnchors(transform, AnchorFixingRepeats));

    public static void FixingWidgetAnchors(Transform? transform, int count)
    {
        if (!transform.Exists())
            return;
        foreach (var table in transform.SceneObject.GetAllInChildren<TableLayout>())
            table.Reposition();
        foreach (var grid in transform.SceneObject.GetAllInChildren<GridLayout>())
            grid.Reposition();
        foreach (var centred in transform.SceneObject.GetAllInChildren<CenterSceneObject>())
            centred.StartCenterTableAlign();
        if (count > 0)
            MainLoopInstance.ExecuteAtNextFrame(() => FixingWidgetAnchors(transform, count - 1));
    }

    /// <summary>
    /// Padding with zeros, as in "0007", makes the order of the names follow the numbers up to
    /// 9999.
    /// </summary>
    public static string GetItemName(int ind) => ind.ToString("D4", CultureInfo.InvariantCulture);

    public static void RenameItems<T>(List<T> views, int startInd)
        where T : Component
    {
        for (var i = 0; i < views.Count; i++)
            views[i].SceneObject.Name = GetItemName(startInd + i);
    }

    /// <summary>Makes exactly the first <paramref name="count"/> views exist and be active; spare ones are kept for later.</summary>
    public static void AdjustViewsCount<T>(
        List<T> views,
        SceneObject viewsParent,
        T viewsTemplate,
        int count,
        bool sortedNames = false,
        int startInd = 0
    )
        where T : Component
    {
        // Assert does not stop a negative count; the loop below then adds nothing and the last one
        // deactivates every view.
        Assert(count >= 0, "Count can't be negative");
        // Dropping destroyed views shifts the later ones forward, so the survivors are numbered
        // again from startInd.
        if (views.RemoveAll(view => !view.Exists()) > 0)
            RenameItems(views, startInd);

        while (views.Count < count)
        {
            var copy = WidgetTools.AddChild(viewsParent, viewsTemplate.SceneObject);
            if (sortedNames)
                copy.Name = $"{GetItemName(startInd + views.Count + 1)} {copy.Name}";
            views.Add(copy.Get<T>()!);
        }
        for (var i = 0; i < views.Count; i++)
            views[i].SceneObject.SetActive(i < count);
    }

    public static void ShowItemsPagedList<T>(
        int shownPage,
        int pageSize,
        int itemsCount,
        List<T> shownItems,
        T template,
        IRepositionable parent,
        Action<int, T> showItem
    )
        where T : Component
    {
        // Pages count from 0. With 25 items and pages of 10, page 2 starts at 20 and shows 5; page
        // 3 would give -5, which Max turns into 0, so the views are hidden.
        var first = shownPage * pageSize;
        var count = Math.Max(0, Math.Min(first + pageSize, itemsCount) - first);
        AdjustViewsCount(shownItems, ((Component)parent).SceneObject, template, count, sortedNames: true);
        for (var i = 0; i < count; i++)
            showItem(first + i, shownItems[i]);
        MainLoopInstance.RepositionAfterSmallDelay(parent);
    }

    /// <summary>Places a view at the cell of item <paramref name="i"/>, counted from where the template lies.</summary>
    public static void SetLocalPos(
        Component repositionedView,
        Component template,
        GridLayout grid,
        int i,
        bool vertical
    )
    {
        var (line, place) = Math.DivRem(i, PerLine(grid));
        var offset = vertical
            ? new Vector3(grid.CellSize.X * place, -grid.CellSize.Y * line, 0)
            : new Vector3(grid.CellSize.X * line, grid.CellSize.Y * place, 0);
        repositionedView.Transform.LocalPosition = template.Transform.LocalPosition + offset;
        repositionedView.SceneObject.Name = GetItemName(i);
    }

    public static void ResetEndlessScroll(ScrollView panel, ref int currOffset)
    {
        currOffset = 0;
        panel.ResetPosition();
    }

    /// <summary>Refreshes a virtual scrolling list after its items have changed. The two markers make the scrolled area span them all.</summary>
    public static void UpdateEndlessScrollItems<ModelType, ViewType>(
        IReadOnlyList<ModelType> items,
        List<ViewType> views,
        Action<ModelType, ViewType> setView,
        ViewType template,
        ScrollView panel,
        GridLayout grid,
        ref int currOffset,
        int pageSize,
        bool vertical,
        Component? startScrollHelper = null,
        Component? endScrollHelper = null
    )
        where ViewType : Component
    {
        // SetLocalPos places the views, and the grid's own layout would compete with it. The grid
        // still supplies the cell size and line length.
        grid.Enabled = false;
        // An offset past the end of a list that has shrunk would show nothing, so the list goes
        // back to its start; an empty list is reset too.
        if (currOffset >= items.Count)
            ResetEndlessScroll(panel, ref currOffset);

        views.RemoveAll(view => !view.Exists());
        // Existing views are shown anew here, because UpdateEndlessScroll fills views only when
        // the pool is too small or force is set.
        for (var i = 0; i < views.Count; i++)
            ShowItem(currOffset + i, views[i], items, setView, template, grid, vertical);
        UpdateEndlessScroll(items, views, setView, template, panel, grid, ref currOffset, pageSize, vertical);

        if (startScrollHelper != null)
            SetLocalPos(startScrollHelper, template, grid, 0, vertical);
        if (endScrollHelper != null)
            SetLocalPos(endScrollHelper, template, grid, Math.Max(0, items.Count - 1), vertical);
    }

    /// <summary>Called every frame: keeps a virtual scrolling list's pool of views filled and moves them along with the scrolling.</summary>
    public static void UpdateEndlessScroll<ModelType, ViewType>(
        IReadOnlyList<ModelType> items,
        List<ViewType> views,
        Action<ModelType, ViewType> setView,
        ViewType template,
        ScrollView panel,
        GridLayout grid,
        ref int currOffset,
        int pageSize,
        bool vertical,
        bool force = false
    )
        where ViewType : Component
    {
        // Near the end fewer views are needed: 50 items, an offset of 48 and a page of 10 need 2.
        var needed = Math.Max(0, Math.Min(items.Count - currOffset, pageSize));
        if (views.Count < needed || force)
        {
            AdjustViewsCount(views, grid.SceneObject, template, needed, sortedNames: false, currOffset);
            for (var i = 0; i < needed; i++)
                ShowItem(currOffset + i, views[i], items, setView, template, grid, vertical);
        }
        if (items.Count == 0 || views.Count == 0)
            return;

        var perLine = PerLine(grid);
        var scrolled =
            panel.Transform.LocalPosition + views[0].Transform.LocalPosition - template.Transform.LocalPosition;
        var steps = (int)MathF.Floor(vertical ? scrolled.Y / grid.CellSize.Y : -scrolled.X / grid.CellSize.X);
        // Scrolling back moves the last line to the front until the offset reaches 0. With offset
        // 6, nine views and three per line, the views of items 12 to 14 go on to show 3 to 5.
        for (; steps < 0 && currOffset > 0; steps++, currOffset -= perLine)
            SwitchView(
                currOffset - perLine,
                currOffset + views.Count - perLine,
                perLine,
                items,
                views,
                setView,
                template,
                grid,
                currOffset,
                vertical
            );
        // Scrolling on moves the first line to the end and stops once the pool reaches the last
        // item. With the same numbers, the views of items 6 to 8 go on to show 15 to 17.
        for (; steps > 0 && currOffset < items.Count - views.Count; steps--, currOffset += perLine)
            SwitchView(
                currOffset + views.Count,
                currOffset,
                perLine,
                items,
                views,
                setView,
                template,
                grid,
                currOffset,
                vertical
            );
    }

    /// <summary>Moves one line of views from one end of the pool to the other. The pool stays in the order of its items.</summary>
    public static void SwitchView<ModelType, ViewType>(
        int newInd,
        int oldInd,
        int countInLine,
        IReadOnlyList<ModelType> items,
        List<ViewType> views,
        Action<ModelType, ViewType> setView,
        ViewType template,
        GridLayout grid,
        int currOffset,
        bool vertical
    )
        where ViewType : Component
    {
        // Subtracting the offset turns an item index into a place in the pool. The pool must hold
        // this whole range, otherwise GetRange throws.
        var line = views.GetRange(oldInd - currOffset, countInLine);
        views.RemoveRange(oldInd - currOffset, countInLine);
        views.InsertRange(oldInd < newInd ? views.Count : 0, line);
        for (var i = 0; i < countInLine; i++)
            ShowItem(newInd + i, line[i], items, setView, template, grid, vertical);
    }

    static void ShowItem<ModelType, ViewType>(
        int index,
        ViewType view,
        IReadOnlyList<ModelType> items,
        Action<ModelType, ViewType> setView,
        ViewType template,
        GridLayout grid,
        bool vertical
    )
        where ViewType : Component
    {
        // A view beyond the items is placed and hidden but stays in the pool, so lines keep their
        // full length; setView is not called for it.
        SetLocalPos(view, template, grid, index, vertical);
        var hasItem = index >= 0 && index < items.Count;
        view.SceneObject.SetActive(hasItem);
        if (hasItem)
            setView(items[index], view);
    }

    /// <summary>
    /// A limit of 0 or less counts as one per line, which also keeps DivRem from dividing by zero.
    /// </summary>
    static int PerLine(GridLayout grid) => Math.Max(1, grid.MaxPerLine);

    static long ZeroForNoTime(long timestamp) => timestamp == long.MaxValue ? 0 : timestamp;

    /// <summary>
    /// Clamped so that a channel outside 0 to 1 still gives two hex digits.
    /// </summary>
    static int ToByte(float channel) => Math.Clamp((int)MathF.Round(channel * 255), 0, 255);
}
