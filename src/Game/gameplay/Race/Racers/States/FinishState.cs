/*
 * Ends a racer's race by fixing its rank and bringing it to the marker for that rank. Enter starts
 * a tween to the marker, whose completion calls OnPlayAnim; with no marker, or the move already
 * ended, OnPlayAnim runs at once. The end of the idle pose then reports the racer to the level
 * manager.
 */
using System.Globalization;
using Engine;

/// <summary>Past the finish: take the next final place, walk to its marker, stand in the idle pose.</summary>
public class FinishState : AIState
{
    private SceneObject? m_destPos;
    private Tween? m_tween;

    public override EnumAIState StateID => EnumAIState.kFinish;

    /// <summary>The place marker found.</summary>
    public SceneObject? destPos => m_destPos;

    public override void Enter()
    {
        base.Enter();
        var attributes = entity.Attributes;
        var level = LevelMgr.Instance;
        if (attributes is not null)
        {
            attributes.Progress = 1f;
            attributes.Rank = level?.GetNextRank() ?? attributes.Rank;
        }
        if (entity.Bridge?.NextFragment is { } preview)
            preview.Owner.SetActive(false);
        var rank = attributes?.Rank ?? 1;
        // The marker is looked up by name, so rank 3 needs a scene object called "destPos3".
        m_destPos = SceneObject.Find(string.Format(CultureInfo.InvariantCulture, "destPos{0}", rank));
        if (attributes is not null)
            attributes.EndPoint = m_destPos;
        if (m_destPos is not null)
        {
            entity.Transform.LookAt(m_destPos.Transform.Position);
            if (attributes is { IsMoveEnd: false })
            {
                m_tween = entity.Transform.MoveTo(m_destPos.Transform.Position, level?.walkEndPointTime ?? 2f)
                    .OnComplete(OnPlayAnim);
                return;
            }
        }
        OnPlayAnim();
    }

    public void OnPlayAnim()
    {
        m_tween = null;
        if (m_destPos is not null && m_destPos.IsAlive())
            entity.Transform.SetPositionAndRotation(m_destPos.Transform.Position, m_destPos.Transform.Rotation);
        entity.AniWrapper?.CrossFade("idlePose", 0.2f, OnAnimFinish, false);
        // IsMoveEnd is set before the level manager is told, so a later call for this racer does
        // not report the arrival again.
        if (entity.Attributes is { IsMoveEnd: false } attributes)
        {
            attributes.IsMoveEnd = true;
            LevelMgr.Instance?.CharactersMoveEnd(entity.Transform);
        }
    }

    public void OnAnimFinish() => LevelMgr.Instance?.OnCharacterFinish(entity);

    /// <summary>Stops the walk to the place without finishing it; the racer is being torn down.</summary>
    public void TweenKill()
    {
        // AICharacter calls this when it is disabled or destroyed; a tween left running would go
        // on moving the racer's transform.
        m_tween?.Kill();
        m_tween = null;
    }
}
