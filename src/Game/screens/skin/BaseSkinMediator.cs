/*
 * Runs the skin shop in one of two layouts: vertical rows of nine slots, or horizontal pages whose
 * style decides between a plain page and a random-draw page. A derived class supplies the data
 * first; BindUIData then shows the chosen layout and starts its recycling list, which calls back
 * for each row or page. Slots in both layouts go through SetSkinItem, and a tap on one goes to
 * Select, which updates the shared selection, the role preview and the shown slots. The random
 * page's button runs a timed chain of SelectBall steps over the locked slots. Unlocking, using and
 * adding gold are left to the virtual hooks.
 */
using System.Globalization;
using Engine;
using Vek;

namespace Game;

/// <summary>The skin shop's behaviour: pages of nine slots, selection with a live role preview, and the random draw.</summary>
public class BaseSkinMediator : GameMediator
{
    public const string NameMediator = "SkinMediator";

    /// <summary>The bundle of the role models.</summary>
    public const string RolesBundle = "Roles";

    /// <summary>The bundle of the slot icons.</summary>
    public const string SkinsBundle = "Skins";

    /// <summary>The icon of a slot without a skin.</summary>
    public const string UnknownPhoto = "unknown_photo";

    /// <summary>The preview model's action.</summary>
    public const string StandAction = "stand";

    public static readonly UIInfo s_view = new(SkinView.AB_NAME, SkinView.VIEW_NAME, typeof(SkinView), UI.s_popWinMid,
        fullScreenWindow: false, needAni: false, maskStatus: EnumMaskStatus.kNone, uiInfos: null, isCommon: false);

    public SkinView? view;
    public RecyclingList? m_skinView2;
    /// <summary>
    /// These four wrappers are scratch objects, bound again for each row or page. They describe
    /// only the item bound last, so code that runs later must copy what it needs from them.
    /// </summary>
    public SkinItem _skinItem = new();
    public SkinItems _skinItems = new();
    public PagingRandom _pagingRandom = new();
    public PagingDefault _pagingDefault = new();
    public int m_useIndex;
    public int m_selectIndex;
    /// <summary>
    /// limt * limt is the slot count used for the row count and the random queue, while the index
    /// arithmetic elsewhere uses a literal 9. The two agree only while this is 3.
    /// </summary>
    public int limt = 3;
    public List<SkinData> verticalDatas = [];
    public List<PagingData> pagingDatas = [];
    public List<SkinData> horizontalDatas = [];
    public int m_lines;
    public bool m_isDebug = true;
    public bool m_isHorizontal;

    public BaseSkinMediator(object? viewComponent = null) : base(NameMediator, viewComponent) { }

    /// <summary>The in-use index, shown by the tick.</summary>
    public int UseIndex
    {
        get => m_useIndex;
        // Setting the index redraws nothing; the tick moves when the slots are next filled.
        set => m_useIndex = value;
    }

    public override List<string> ListNotificationInterests() => [];

    public override void HandleNotification(string notificationName, object? body, string? notiType) { }

    public override void Update() { }

    public override void InitData() { }

    public override void BindUIEvent() { }

    public override void BindUIData()
    {
        // The layout is read here, so InitLayoutData and the skin lists must be set beforehand.
        // Without InitLayoutData the vertical layout is used.
        view?.horizontal?.Owner.CustomSetActive(m_isHorizontal);
        view?.vertical?.Owner.CustomSetActive(!m_isHorizontal);
        if (m_isHorizontal)
            InitHorizontal();
        else
            InitVertical();
        Rebind(view?.btn_home, CloseSelf);
    }

    public override void OpenAniEnd() { }

    public override void WinFocus() { }

    public override void WinClose() { }

    public override void PrewarmComplete() { }

    public virtual void OnSkinItemChange(SkinData data, SkinItem item) { }

    public virtual void OnSkinRamdom(SkinData data) { }

    public virtual void OnAddGold() { }

    public virtual void OnAdverUnlock(int index) { }

    public virtual void OnGoldUnlock(int index) { }

    public virtual void OnUseSkin(int index) { }

    public void InitLayoutData(List<PagingData> datas)
    {
        // Supplying page data is what switches the shop to the horizontal layout.
        m_isHorizontal = true;
        pagingDatas = datas;
    }

    public void InitSkinByHorizontal(List<SkinData> datas) => horizontalDatas = datas;

    public void InitSkinByVertical(List<SkinData> datas) => verticalDatas = datas;

    public void CloseSelf() => UIManager.Instance.CloseUI(s_view);

    /// <summary>Puts a fresh copy of the role model under "vertical_role" and plays the action on it.</summary>
    public void CreateRole(string templateName, string actionName)
    {
        var holder = SceneObject.FindAnywhere("vertical_role");
        if (holder is null)
            return;
        // The old model goes before the new one is loaded, so a failed load leaves the holder
        // empty rather than showing the wrong role.
        holder.DestroyChildren();
        var asset = AssetBundleManager.LoadResource<SceneObject>(RolesBundle, templateName);
        if (asset?.asset is not SceneObject template)
            return;
        var copy = EngineObject.Copy(template);
        if (copy is null)
            return;
        // Ties the loaded asset's release to the copy, so the asset lasts as long as the model
        // shown. The next CreateRole call destroys that copy along with the holder's other
        // children.
        AssetBundleManager.AutoReleaseOnDestroy(copy, asset);
        copy.Transform.CustomSetParent(holder.Transform, true, false);
        copy.GetComponent<AniWrapper>()?.Play(actionName, () => { }, false);
        // Points the raw image at the new copy, since the object it was bound to before has just
        // been destroyed.
        if (SceneObject.FindAnywhere("skin_raw")?.GetComponent<QoRawImgRefObj>() is { } raw)
            raw.bindObj = copy;
    }

    public SceneObject? GetHorizontalItem(RecyclingList list, int index)
    {
        ArgumentNullException.ThrowIfNull(list);
        // The index must lie within both the line count given to the list and the page data;
        // otherwise no item is made.
        if (index < 0 || index >= m_lines || index >= pagingDatas.Count)
            return null;
        var page = pagingDatas[index];
        var item = list.NewItem(page.templateName);
        // Style 2 gets the draw button and style 1 the unlock and use buttons. Another style
        // returns the item as the list made it, with no slots filled.
        return page.style switch
        {
            2 => SetRandomItem(item, horizontalDatas, index),
            1 => SetDefaultItem(item, horizontalDatas, index),
            _ => item,
        };
    }

    public SceneObject? GetVerticalItem(RecyclingList list, int index)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (index < 0 || index >= m_lines)
            return null;
        return SetVerticalItem(list.NewItem("skinItems"), verticalDatas, index);
    }

    public SceneObject SetDefaultItem(SceneObject item, List<SkinData> datas, int page)
    {
        ArgumentNullException.ThrowIfNull(datas);
        _pagingDefault.Bind(item);
        FillSlots(_pagingDefault, datas, page);
        Rebind(_pagingDefault.btn_addGold, OnAddGold);
        // The lambda reads m_selectIndex when tapped, not when bound, so the hook gets the skin
        // selected at that moment. The next two buttons work the same way.
        Rebind(_pagingDefault.btn_adverUnlock, () => OnAdverUnlock(m_selectIndex));
        Rebind(_pagingDefault.btn_goldUnlock, () => OnGoldUnlock(m_selectIndex));
        Rebind(_pagingDefault.btn_useSkin, () => OnUseSkin(m_selectIndex));
        return item;
    }

    public SceneObject SetRandomItem(SceneObject item, List<SkinData> datas, int page)
    {
        ArgumentNullException.ThrowIfNull(datas);
        _pagingRandom.Bind(item);
        var slots = FillSlots(_pagingRandom, datas, page);
        // The marker is copied to a local because _pagingRandom may be bound to another page
        // before the button is tapped. The slots list is already this page's own.
        var marker = _pagingRandom.img_random;
        Rebind(_pagingRandom.btn_random, () => Draw(marker, slots, datas, page));
        return item;
    }

    public SceneObject SetVerticalItem(SceneObject item, List<SkinData> datas, int row)
    {
        ArgumentNullException.ThrowIfNull(item);
        ArgumentNullException.ThrowIfNull(datas);
        _skinItems.Bind(item);
        var children = item.Transform;
        for (var c = 0; c < children.ChildCount; c++)
        {
            var child = children.GetChild(c).Owner;
            // Row 1, child 2 gives index 11. With ten skins, row 1 shows only its first child
            // (index 9) and hides the rest.
            var d = row * 9 + c;
            child.CustomSetActive(d < datas.Count);
            if (d >= datas.Count)
                continue;
            _skinItem.Bind(child);
            SetSkinItem(_skinItem, datas[d], d);
            // The hook receives the shared _skinItem, which is bound to the next child straight
            // afterwards, so an override must not keep it.
            OnSkinItemChange(datas[d], _skinItem);
        }
        return item;
    }

    public void SetSkinItem(SkinItem slot, SkinData? data, int d)
    {
        ArgumentNullException.ThrowIfNull(slot);
        slot.img_item_select?.Owner.CustomSetActive(d == m_selectIndex);
        slot.img_item_tick?.Owner.CustomSetActive(d == m_useIndex);
        var icon = data is null ? UnknownPhoto : data.roleName + "_photo";
        // The lock shows only for a skin that exists and is locked; an empty slot gets the unknown
        // picture without a lock.
        slot.img_item_lock?.Owner.CustomSetActive(data is { isUnlock: false });
        if (AssetBundleManager.LoadResource<Sprite>(SkinsBundle, icon) is { asset: Sprite sprite } asset && slot.img_item_icon is { } image)
        {
            AssetBundleManager.AutoReleaseOnDestroy(image.Owner, asset);
            image.Sprite = sprite;
            image.SetNativeSize();
        }
        var button = slot.Button;
        // List items are reused, so the old listener has to go or one tap would also select the
        // skin shown there before. A slot without data gets no listener and ignores taps.
        button?.OnClick.RemoveAllListeners();
        if (data is not null)
            button?.OnClick.AddListener(() => Select(d, data));
    }

    /// <summary>The locked slots of page <paramref name="page"/>, shuffled and repeated to at least 18 entries.</summary>
    public List<int> GetRandomQueue(List<SkinData> datas, int page)
    {
        ArgumentNullException.ThrowIfNull(datas);
        var cards = new List<int>();
        var size = limt * limt;
        // Page 1 covers indexes 9 to 17. Unlocked skins and indexes past the end of the list are
        // left out.
        for (var d = page * size; d < page * size + size; d++)
        {
            if (d >= datas.Count || datas[d].isUnlock)
                continue;
            // Stores the slot's place on the page, not the skin's index: skin 13 becomes 4.
            // SelectBall uses it to index the page's slots.
            cards.Add(d % 9);
        }
        // Shuffling comes before the repeating, so each round visits the slots in the same random
        // order. Five locked slots give three full rounds and then the first three again, 18
        // entries in all.
        GameUtil.Shuffle(cards);
        // An empty queue has nothing to repeat: the caller ends the draw.
        for (var i = 0; cards.Count > 0 && cards.Count < 2 * size; i++)
            cards.Add(cards[i]);
        return cards;
    }

    /// <summary>One step of the draw: the marker goes to slot cards[i], then the next step waits a little longer.</summary>
    public void SelectBall(UiImage? marker, List<SkinItem> items, List<int> cards, int i, float t)
    {
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(cards);
        // Steps run from a timer, so the marker may have been destroyed since the last one; the
        // chain then stops.
        if (!marker.IsAlive())
            return;
        if (items[cards[i]].img_item_icon is { } icon)
            marker!.Transform.Position = icon.Transform.Position;
        // On the last card the marker stays for a wait of 1 and is then hidden, and no further
        // step is scheduled.
        if (i + 1 == cards.Count)
        {
            QoTimer.In(1f, () => marker!.Owner.CustomSetActive(false));
            return;
        }
        // The increase itself grows with i. Starting from 0, the waits are 0, about 0.004, 0.012
        // and 0.024, reaching about 0.53 before the last of 18 cards, so the marker visibly slows
        // down.
        var next = t + (float)Math.Sin((i + 1) * Math.PI / 800d);
        QoTimer.In(t, () => SelectBall(marker, items, cards, i + 1, next));
    }

    public void DebugInfo(int index)
    {
        if (!m_isDebug)
            return;
        var datas = m_isHorizontal ? horizontalDatas : verticalDatas;
        // An index outside the current list is logged as locked instead of throwing.
        var unlocked = index >= 0 && index < datas.Count && datas[index].isUnlock;
        Log.MOV("查看第 " + index.ToString(CultureInfo.InvariantCulture) + " 个皮肤 其状态为 " + (unlocked ? "已解锁" : "未解锁"));
        Log.MOV("正在使用的皮肤索引为: " + m_useIndex.ToString(CultureInfo.InvariantCulture));
    }

    private void InitHorizontal()
    {
        if (pagingDatas is not { Count: > 0 })
            return;
        m_selectIndex = 0;
        m_skinView2 = view?.sv_horizontal;
        if (m_skinView2 is null)
            return;
        // m_lines must be set before Init, because GetHorizontalItem checks it and would return
        // null for indexes beyond the old value.
        m_lines = pagingDatas.Count;
        m_skinView2.Init(m_lines, GetHorizontalItem);
        // Pages can exist without any skins, so the list is checked before its first skin is
        // previewed. InitVertical needs no such check, having already returned on an empty list.
        if (horizontalDatas.Count > m_selectIndex)
            CreateRole(horizontalDatas[m_selectIndex].roleName, StandAction);
    }

    private void InitVertical()
    {
        if (verticalDatas is not { Count: > 0 })
            return;
        m_selectIndex = 0;
        m_skinView2 = view?.sv_vertical;
        if (m_skinView2 is null)
            return;
        m_lines = GameUtil.GetLineCount(verticalDatas.Count, limt * limt);
        m_skinView2.Init(m_lines, GetVerticalItem);
        CreateRole(verticalDatas[m_selectIndex].roleName, StandAction);
    }

    private List<SkinItem> FillSlots(PagingItem page, List<SkinData> datas, int index)
    {
        // Each slot gets its own SkinItem here, unlike in the vertical rows, because the draw
        // keeps the list and uses it in later timer steps.
        var slots = page.Slots().Select(button => new SkinItem(button.Owner)).ToList();
        for (var s = 0; s < slots.Count && s < 9; s++)
        {
            // Page 1, slot 4 gives index 13. An index past the data passes null, which draws the
            // slot as unknown.
            var d = index * 9 + s;
            SetSkinItem(slots[s], d < datas.Count ? datas[d] : null, d);
        }
        return slots;
    }

    // The button's own binding has played the tap sound.
    private void Draw(UiImage? marker, List<SkinItem> slots, List<SkinData> datas, int page)
    {
        // Queue entries run from 0 to 8, so with fewer than nine slots SelectBall could index past
        // the end of the list.
        if (!marker.IsAlive() || slots.Count < 9)
            return;
        marker!.Owner.CustomSetActive(true);
        var cards = GetRandomQueue(datas, page);
        if (cards.Count == 0)
        {
            // Nothing on this page is locked: there is nothing to draw over.
            marker.Owner.CustomSetActive(false);
            return;
        }
        SelectBall(marker, slots, cards, 0, 0f);
    }

    private void Select(int d, SkinData data)
    {
        GameData.AudioEffectButton();
        if (d != m_selectIndex)
        {
            // The index must change before RefreshShown, since SetSkinItem compares against it to
            // place the selection frame. Tapping the slot already selected skips the model reload
            // and only plays the sound and logs.
            m_selectIndex = d;
            CreateRole(data.roleName, StandAction);
            m_skinView2?.RefreshShown();
        }
        DebugInfo(d);
    }

    /// <summary>
    /// Adds the tap sound ahead of the action for the page's ordinary buttons. Skin slots do not
    /// come through here, so Select plays the sound itself.
    /// </summary>
    private static void Rebind(UiButton? button, Action action) => ButtonClicks.Rebind(button, () =>
    {
        GameData.AudioEffectButton();
        action();
    });
}
