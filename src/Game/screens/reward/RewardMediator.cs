/*
 * Fills the fields and lists that the base reward page works on by looking up named children of
 * the view. InitData gathers the boxes, keys, buttons and coin range first and only then runs the
 * base step. A box cell or key that can't be found is logged and left out.
 */
using System.Globalization;
using Engine;
using Vek;

namespace Game;

/// <summary>The chest-key page's mediator: collects the boxes and keys from the page and sets the lucky skin.</summary>
public class RewardMediator : BaseRewardMediator
{
    /// <summary>The skin a box of this page can hold.</summary>
    public const int LUCKY_SKIN_ID = 10001;

    public RewardMediator(object? viewComponent) : base(viewComponent) { }

    public override void InitData()
    {
        BoxInit();
        KeyInit();
        DataInit();
        luckySkinId = LUCKY_SKIN_ID;
        LoadImage(view?.img_jl, LUCKY_SKIN_ID);
        // Runs last, because the base counts keyList and switches off currencyCollect, both of
        // which are set above.
        base.InitData();
    }

    public override void BindUIEvent() => base.BindUIEvent();

    public override void BindUIData() => base.BindUIData();

    public override void LoadImage(UiImage? image, int skinId) => Log.DAL("当前皮肤id:" + skinId.ToString(CultureInfo.InvariantCulture));

    public void BoxInit()
    {
        if (view?.box_list is not { } grid)
            return;
        for (var n = 1; n <= grid.Transform.ChildCount; n++)
        {
            var row = grid.Transform.Find("box0" + n.ToString(CultureInfo.InvariantCulture));
            for (var c = 1; c <= 3; c++)
            {
                var cell = row?.Find("img_box" + c.ToString(CultureInfo.InvariantCulture));
                // A cell joins the lists only when all five parts exist, which keeps the lists the
                // same length. A missing row also ends up here and is logged three times, once for
                // each cell.
                if (cell?.Find("box01") is not { } box || cell.Find("box02") is not { } coin || coin.Find("txt_gold") is not { } coinText
                    || cell.Find("box03") is not { } skin || skin.Find("tool") is not { } tool)
                {
                    Log.Info("can't not find center/box_list/box0" + n.ToString(CultureInfo.InvariantCulture) + "/img_box" + c.ToString(CultureInfo.InvariantCulture));
                    continue;
                }
                boxList.Add(box.Owner);
                boxCoinList.Add(coin.Owner);
                boxCoinTxtList.Add(coinText.Owner);
                boxSkinList.Add(skin.Owner);
                boxSkinImgList.Add(tool.Owner);
            }
        }
    }

    public void KeyInit()
    {
        if (view?.key_bg is not { } keys)
            return;
        for (var i = 1; i <= keys.Transform.ChildCount; i++)
        {
            var path = "key0" + i.ToString(CultureInfo.InvariantCulture) + "/key";
            // A key that is not found is skipped, so the player starts with one fewer.
            if (keys.Transform.Find(path) is { } key)
                keyList.Add(key.Owner);
            else
                Log.Info("can't not find bottom/key_bg/" + path);
        }
    }

    public void DataInit()
    {
        keyBox = view?.key_bg?.Owner;
        chooseImg = view?.img_choose?.Owner;
        adBtn = view?.btn_key?.Owner;
        noThankBtn = view?.img_no_thanks?.Owner;
        thankBtn = view?.btn_thanks?.Owner;
        btnBack = view?.back?.Owner;
        txtGold = view?.txt_gold;
        imgGold = view?.img_box?.Owner;
        minCoins = 10;
        // Narrows the base range of 10 to 100. It must be set before BindUIEvent draws the
        // amounts, and leaves room for 41 boxes with different values.
        maxCoins = 50;
        currencyCollect = view?.gameObject?.GetComponent<UICurrencyCollect>();
    }

    public void GetLuckySkinId() => luckySkinId = LUCKY_SKIN_ID;
}
