using Engine;
using Vek;

/// <summary>A racer's outfit: dresses the racer in the items it picks up, presents them at the show and plays its win or defeat.</summary>
public class Clothes : Component, ITriggerReceiver
{
    /// <summary>Slots, also the index into <see cref="Slots"/>: full outfit, head, top, pants, shoes.</summary>
    public const int SlotCount = 5;

    private const string PropBundle = "Prop";
    private const string EffectTemplate = "Magic";
    private const string LabelTemplate = "prop_dialog_001";
    private const float EffectTime = 2f;

    public string m_body = "defaultClothes";

    public string m_legs = "defaultPants";

    private SceneObject? m_bodyGo;
    private SceneObject? m_legsGo;
    private readonly List<SceneObject> m_listGo = [];
    private readonly List<MyClothes> m_myClothesList = [];
    private Tween? m_tween;
    private Tween? m_tween1;
    private int m_score;
    private SceneObject? m_effectObj;

    /// <summary>The racer's last computed outfit total.</summary>
    public int Score => m_score;

    /// <summary>The five slots, index = slot number; empty until the component first runs.</summary>
    public IReadOnlyList<MyClothes> Slots => m_myClothesList;

    /// <summary>Every wearable under "Player/want", in child order.</summary>
    public IReadOnlyList<SceneObject> Wearables => m_listGo;

    /// <summary>The pick-up effect, once shown.</summary>
    public SceneObject? EffectObject => m_effectObj;

    private AICharacter? Character => GetComponent<AICharacter>();

    protected override void OnStart()
    {
        m_listGo.Clear();
        if (Transform.Find("Player/want") is { } want)
        {
            foreach (var child in want.Children)
                m_listGo.Add(child.Owner);
        }
        m_myClothesList.Clear();
        for (var slot = 0; slot < SlotCount; slot++)
        {
            var name = slot switch
            {
                2 => m_body,
                3 => m_legs,
                _ => null,
            };
            var found = string.IsNullOrEmpty(name) ? null : m_listGo.Find(go => go.Name == name);
            m_myClothesList.Add(new MyClothes { clothesGo = found, clothesType = slot, isHave = found is not null });
        }
        m_bodyGo = m_myClothesList[2].clothesGo;
        m_legsGo = m_myClothesList[3].clothesGo;
    }

    protected override void OnDisabled() => TweenKill();

    protected override void OnDestroyed() => TweenKill();

    void ITriggerReceiver.OnTriggerEnter(Collider other)
    {
        if (!other.Owner.CompareTag(LevelMgr.TAG_CLOTHES))
            return;
        // Hidden at the first touch, whatever follows, so no other racer takes it.
        other.Owner.CustomSetActive(false);
        PutOn(other.Owner.Name);
    }

    /// <summary>Dresses the racer in the wearable named like the item; false when the item or the wearable is unknown.</summary>
    public bool PutOn(string itemName)
    {
        if (m_myClothesList.Count < SlotCount || GetClothesInfo(itemName) is not { } info)
            return false;
        SceneObject? wearable = null;
        foreach (var go in m_listGo)
        {
            if (go.Name == info.clothesName)
            {
                wearable = go;
                break;
            }
        }
        var slotType = info.clothesType;
        if (wearable is null || slotType < 0 || slotType >= SlotCount)
            return false;
        var slot = m_myClothesList[slotType];
        if (slot.isHave && slot.clothesGo is { } worn && !ReferenceEquals(worn, wearable))
            worn.CustomSetActive(false);
        wearable.CustomSetActive(true);
        slot.clothesGo = wearable;
        slot.isHave = true;
        switch (slotType)
        {
            case 0:
                TakeOff(2);
                TakeOff(3);
                break;
            case 2:
                TakeOff(0);
                if (!m_myClothesList[3].isHave)
                    PutBack(3, m_legsGo);
                break;
            case 3:
                TakeOff(0);
                if (!m_myClothesList[2].isHave)
                    PutBack(2, m_bodyGo);
                break;
        }
        PlayEffect();
        return true;
    }

    private void TakeOff(int slotType)
    {
        var slot = m_myClothesList[slotType];
        slot.isHave = false;
        slot.clothesGo?.CustomSetActive(false);
    }

    private void PutBack(int slotType, SceneObject? defaultGo)
    {
        var slot = m_myClothesList[slotType];
        slot.clothesGo = defaultGo;
        slot.isHave = true;
        defaultGo?.CustomSetActive(true);
    }

    private void PlayEffect()
    {
        if (m_effectObj is null || !m_effectObj.IsAlive())
        {
            if (LoadTemplate(EffectTemplate) is not { } template)
                return;
            m_effectObj = EngineObject.Copy(template, Transform, false);
            m_effectObj.Name = template.Name;
            m_effectObj.Transform.LocalPosition = Vector3.Zero;
            m_effectObj.Transform.LocalRotation = Quaternion.Identity;
            m_effectObj.Transform.LocalScale = Vector3.One;
        }
        else
        {
            m_effectObj.CustomSetActive(true);
        }
        m_tween1?.Kill();
        var effect = m_effectObj;
        m_tween1 = Tweens.DelayedCall(EffectTime, () =>
        {
            m_tween1 = null;
            if (effect.IsAlive())
                effect.CustomSetActive(false);
        }, true);
    }

    /// <summary>The level's item of that exact name, with its score for the level's theme (the first score when the theme is not listed).</summary>
    public MyClothesInfo? GetClothesInfo(string clothesName)
    {
        var level = LevelMgr.Instance;
        if (level is null)
            return null;
        ClothesInfo? info = null;
        foreach (var c in level.clothesInfo)
        {
            if (c is not null && c.name == clothesName)
            {
                info = c;
                break;
            }
        }
        if (info is null)
            return null;
        var at = info.themeList.IndexOf(level.themeType);
        var index = at < 0 ? 0 : at;
        return new MyClothesInfo
        {
            clothesName = info.name,
            clothesType = info.clothesType,
            score = index < info.scoreList.Count ? info.scoreList[index] : 0,
        };
    }

    /// <summary>The score of the outfit worn now; a full outfit counts as both top and pants.</summary>
    public ClothesScore GetClothesScores()
    {
        var record = new ClothesScore();
        if (m_myClothesList.Count < SlotCount)
            return record;
        if (m_myClothesList[0].isHave)
        {
            record.bodyScore = SlotScore(0);
            record.legScore = record.bodyScore;
        }
        else
        {
            record.bodyScore = SlotScore(2);
            record.legScore = SlotScore(3);
        }
        record.headScore = SlotScore(1);
        record.footScore = SlotScore(4);
        record.scores = record.headScore + record.bodyScore + record.legScore + record.footScore;
        return record;
    }

    private int SlotScore(int slotType)
    {
        var slot = m_myClothesList[slotType];
        if (!slot.isHave || slot.clothesGo is null)
            return 0;
        return GetClothesInfo(slot.clothesGo.Name)?.score ?? 0;
    }

    /// <summary>Walks onto the catwalk, poses, then records and publishes the outfit's score.</summary>
    public void ShowTime()
    {
        var level = LevelMgr.Instance;
        if (level?.showTimeTrans is not { } point || !point.IsAlive())
            return;
        Transform.LookAt(point.Transform.Position);
        Character?.AniWrapper?.Play("walk", null, false);
        m_tween?.Kill();
        m_tween = Transform.MoveTo(point.Transform.Position, level.showTimeWalk).OnComplete(() =>
        {
            m_tween = null;
            if (point.IsAlive())
                Transform.Rotation = point.Transform.Rotation;
            if (Character?.AniWrapper is { } wrapper)
                wrapper.Play("pose", OnPosed, false);
            else
                OnPosed();
        });
    }

    private void OnPosed()
    {
        var record = GetClothesScores();
        m_score = record.scores;
        LevelMgr.Instance?.listScore.Add(record.scores);
        CrossCtxEvtManager.PubEvt(CrossConst.CLOTHES_SCORE, record);
    }

    /// <summary>Walks off the catwalk to <paramref name="endPoint"/> and stands in the idle pose.</summary>
    public void ShowTimeExit(SceneObject? endPoint)
    {
        if (endPoint is null || !endPoint.IsAlive())
            return;
        var walk = LevelMgr.Instance?.showTimeWalk ?? 1f;
        Transform.LookAt(endPoint.Transform.Position);
        Character?.AniWrapper?.Play("walk", null, false);
        m_tween?.Kill();
        m_tween = Transform.MoveTo(endPoint.Transform.Position, walk).OnComplete(() =>
        {
            m_tween = null;
            if (endPoint.IsAlive())
                Transform.Rotation = endPoint.Transform.Rotation;
            Character?.AniWrapper?.CrossFade("idlePose", 0.2f, () => { }, false);
        });
    }

    /// <summary>Shows the outfit's total in a bubble under "headLabel", replacing whatever was there.</summary>
    public void ScoreLable()
    {
        if (Transform.Find("headLabel") is not { } headLabel)
            return;
        // At once, not at the end of the frame: the bubble is the only child as soon as the call returns.
        foreach (var child in headLabel.Children.ToArray())
            EngineObject.DestroyNow(child.Owner);
        if (LoadTemplate(LabelTemplate) is not { } template)
            return;
        var copy = EngineObject.Copy(template, headLabel, false);
        copy.Name = template.Name;
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.Transform.LocalScale = Vector3.One;
        if (copy.Transform.ChildCount > 0 && copy.Transform.GetChild(0).Find("Canvas/Text")?.GetComponent<UiTextBase>() is { } text)
            text.Text = m_score.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void Success(bool bl) => Character?.AniWrapper?.Play(bl ? "win" : "defeat", null, false);

    /// <summary>Stops the show walk and the effect's timer without finishing them.</summary>
    public void TweenKill()
    {
        m_tween?.Kill();
        m_tween = null;
        m_tween1?.Kill();
        m_tween1 = null;
    }

    private static SceneObject? LoadTemplate(string name) =>
        AssetBundleManager.LoadResource<SceneObject>(PropBundle, name)?.asset as SceneObject;
}
