using System.Reflection;
using System.Runtime.ExceptionServices;
using Engine;

namespace Vek;

/// <summary>Base of plain managers: one instance per T, built on first use through T's parameterless constructor.</summary>
public abstract class Singleton<T> where T : Singleton<T>
{
    static Singleton() => StaticResets.Register(ResetForTests);

    protected static T? m_s_instance;
    private static bool s_constructing;

    protected Singleton()
    {
        Init();
    }

    public static T Instance
    {
        get
        {
            if (m_s_instance is not null)
                return m_s_instance;
            // Without this guard an Init that asks for Instance would construct again until the stack overflows.
            if (s_constructing)
                throw SingletonRecursionException.For(typeof(T));
            var ctor = typeof(T).GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
                ?? throw SingletonConstructorException.For(typeof(T));
            s_constructing = true;
            try
            {
                m_s_instance = (T)ctor.Invoke(null);
            }
            catch (TargetInvocationException ex) when (ex.InnerException is not null)
            {
                ExceptionDispatchInfo.Capture(ex.InnerException).Throw();
                throw;
            }
            finally
            {
                s_constructing = false;
            }
            return m_s_instance;
        }
    }

    /// <summary>Set-up hook; runs once, inside construction, before the instance is stored.</summary>
    protected virtual void Init() { }

    internal static void ResetForTests()
    {
        m_s_instance = null;
        s_constructing = false;
    }
}
