namespace Vek;

/// <summary>The life-cycle calls a behaviour binder makes on a hosted plain object.</summary>
public interface IComponentLike
{
    void Start();

    void Update();

    void OnEnable();

    void OnDisable();

    void LateUpdate();

    void FixedUpdate();

    void OnDestroy();
}
