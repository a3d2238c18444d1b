/*
 * Feeds the shop its content and answers its actions. InitData runs the base set-up, hands over
 * the page list, then turns the static table into SkinData records and hands those over for the
 * horizontal layout. The unlock and use callbacks only write the index they receive to the log,
 * and the remaining overrides either forward to the base or do nothing.
 */
using System.Globalization;
using Vek;

namespace Game;

/// <summary>The game's skin shop: three pages over the 27-slot table; the action buttons only log the selected index.</summary>
public class SkinMediator : BaseSkinMediator
{
    /// <summary>
    /// Position matters, not the role name, since names repeat: "child_et" is unlocked at index 0
    /// and locked at index 14. The 27 rows fill three pages of nine slots, so a change in row count
    /// needs a matching change to the page list in InitData.
    /// </summary>
    private static readonly (string Role, bool Unlocked)[] s_skins =
    [
        ("child_et", true), ("child_fighter", true), ("elderly_santa", true), ("female_catwoman", true), ("female_tarka", true),
        ("female_mummy", true), ("female_redcap", false), ("female_wonder", true), ("male_purlo", false), ("male_joker", false),
        ("male_tuvan", false), ("male_pirate", false), ("male_robber", false), ("male_vampire", false), ("child_et", false),
        ("child_fighter", false), ("elderly_santa", false), ("female_catwoman", false), ("female_tarka", false), ("female_mummy", false),
        ("female_redcap", false), ("female_wonder", false), ("male_purlo", false), ("female_mummy", false), ("female_redcap", false),
        ("female_wonder", false), ("male_purlo", false),
    ];

    public SkinMediator(object? viewComponent = null) : base(viewComponent) { }

    public override void InitData()
    {
        base.InitData();
        InitLayoutData([new PagingData(2, "pagingRandom"), new PagingData(1, "pagingDefault"), new PagingData(1, "pagingDefault")]);
        // Fresh records are built on each call, so a later change to a record's isUnlock does not
        // reach the static table.
        InitSkinByHorizontal(s_skins.Select(s => new SkinData(s.Role, s.Unlocked)).ToList());
    }

    public override void Update() => base.Update();

    public override void BindUIEvent() => base.BindUIEvent();

    public override void BindUIData() => base.BindUIData();

    public override void OpenAniEnd() => base.OpenAniEnd();

    public override void WinFocus() => base.WinFocus();

    public override void WinClose() => base.WinClose();

    public override void PrewarmComplete() => base.PrewarmComplete();

    public override void OnSkinItemChange(SkinData data, SkinItem item) { }

    public override void OnSkinRamdom(SkinData data) { }

    public override void OnAddGold() { }

    public override void OnAdverUnlock(int index) => Log.MOV("<广告解锁>对应解锁的数据 ID 为 " + index.ToString(CultureInfo.InvariantCulture));

    public override void OnGoldUnlock(int index) => Log.MOV("<金币解锁>对应解锁的数据 ID 为 " + index.ToString(CultureInfo.InvariantCulture));

    public override void OnUseSkin(int index) => Log.MOV("<使用皮肤>对应皮肤的数据 ID 为 " + index.ToString(CultureInfo.InvariantCulture));
}
