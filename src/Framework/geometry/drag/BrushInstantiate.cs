using Engine;

namespace Vek;

/// <summary>Scatters weighted random copies of its templates along a stroke: a batch at the start and every <see cref="Space"/> of movement.</summary>
/// <remarks>
/// Connected mode needs a positive <see cref="Space"/> to walk the path; with none it places one batch at the brush,
/// as the unconnected mode does, and warns once.
/// </remarks>
public sealed class BrushInstantiate : Component
{
    private const float NoDirection = 1e-5f;

    public int _curCount;
    public float _radius;
    public float _space;
    public float _interval;
    public bool _connect;
    public Transform? _root;
    public int _eachCount;
    public int _maxCount = 100;
    public float _xAngle;
    public float _yAngle;
    public float _zAngle;
    public List<BrushTemplate> _templates = new();
    public SceneEvent OnInstantiate = new();
    [NotSaved] public Vector3 _position;
    [NotSaved] public List<BrushTemplate> _randoms = new();
    [NotSaved] public int _weight;
    [NotSaved] private bool m_warnedSpace;

    public int CurCount { get => _curCount; set => _curCount = Math.Max(0, value); }

    public float Radius { get => _radius; set => _radius = value <= 0f ? 0f : value; }

    public float Space { get => _space; set => _space = value <= 0f ? 0f : value; }

    public float Interval { get => _interval; set => _interval = value <= 0f ? 0f : value; }

    public Transform? Root { get => _root; set => _root = value; }

    public int EachCount { get => _eachCount; set => _eachCount = Math.Max(0, value); }

    public int MaxCount { get => _maxCount; set => _maxCount = Math.Max(0, value); }

    /// <summary>The largest random turn about each axis in degrees, each kept within 0..180.</summary>
    public Vector3 AngleOffset
    {
        get => new(_xAngle, _yAngle, _zAngle);
        set
        {
            _xAngle = FloatMath.Clamp(value.x, 0f, 180f);
            _yAngle = FloatMath.Clamp(value.y, 0f, 180f);
            _zAngle = FloatMath.Clamp(value.z, 0f, 180f);
        }
    }

    public bool IsBrushing { get; set; }

    protected override void OnWake()
    {
        _curCount = 0;
        _randoms.Clear();
        _weight = 0;
        foreach (var entry in _templates)
        {
            if (entry.weight <= 0)
                continue;
            _randoms.Add(entry);
            _weight += entry.weight;
        }
        Rng.InitState(unchecked((int)(uint)Clock.Now.Ticks));
    }

    public void AddTemplate(SceneObject? obj, int weight)
    {
        if (obj is null)
            return;
        var entry = new BrushTemplate { template = obj, weight = weight };
        _templates.Add(entry);
        if (weight <= 0)
            return;
        _randoms.Add(entry);
        _weight += weight;
    }

    public void RemoveAllTemplates()
    {
        _templates.Clear();
        _randoms.Clear();
        _weight = 0;
    }

    public void BrushBegin()
    {
        IsBrushing = true;
        _position = Transform.Position;
        DoInstantiate(_position);
    }

    public void BrushUpdate()
    {
        if (!IsBrushing)
            return;
        var v = Transform.Position - _position;
        var length = v.Magnitude;
        if (_connect && _space > 0f)
        {
            var u = length > NoDirection ? v / length : Vector3.Zero;
            while (length >= _space)
            {
                _position += u * _space;
                DoInstantiate(_position);
                length -= _space;
            }
            return;
        }
        if (_connect)
            WarnSpace();
        if (length >= _space)
        {
            _position = Transform.Position;
            DoInstantiate(_position);
        }
    }

    public void BrushEnd() => IsBrushing = false;

    /// <summary>A template picked by weight, or none when no template has a positive weight.</summary>
    public BrushTemplate? RandomTemplate()
    {
        if (_randoms.Count == 0)
            return null;
        var r = Rng.Range(0, _weight);
        foreach (var entry in _randoms)
        {
            if (r < entry.weight)
                return entry;
            r -= entry.weight;
        }
        return null;
    }

    /// <summary>One batch at <paramref name="point"/>, its copies spread over unscaled time when <see cref="Interval"/> is set.</summary>
    public void DoInstantiate(Vector3 point)
    {
        if (_eachCount >= 1 && _randoms.Count > 0)
        {
            for (var i = 0; i < _eachCount; i++)
            {
                if (_curCount >= _maxCount)
                    break;
                var picked = RandomTemplate();
                if (picked?.template is not { } template)
                    continue;
                if (_interval > 0f)
                    Tweens.DelayedCall(_interval * i, () => MakeCopy(template, point), ignoreTimeScale: true);
                else
                    MakeCopy(template, point);
            }
        }
        OnInstantiate.Invoke();
    }

    private void MakeCopy(SceneObject template, Vector3 point)
    {
        // A delayed copy may come due after the limit was reached or the brush was destroyed.
        if (_curCount >= _maxCount || IsDestroyed)
            return;
        var copy = EngineObject.Copy(template, _root);
        var offset = new Vector3(Rng.Range(-_radius, _radius), 0f, Rng.Range(-_radius, _radius));
        copy.Transform.Position = point + Transform.TransformVector(offset);
        copy.Transform.EulerAngles = Transform.EulerAngles
            + new Vector3(Rng.Range(-_xAngle, _xAngle), Rng.Range(-_yAngle, _yAngle), Rng.Range(-_zAngle, _zAngle));
        copy.CustomSetActive(true);
        _curCount++;
    }

    private void WarnSpace()
    {
        if (m_warnedSpace)
            return;
        m_warnedSpace = true;
        ConsoleLog.Warning($"BrushInstantiate on '{Owner.Name}': a connected stroke needs a Space above 0; placing one batch at the brush instead.");
    }

    /// <summary>A candidate object and its weight.</summary>
    public sealed class BrushTemplate
    {
        public SceneObject? template;
        public int weight = 50;
    }
}
