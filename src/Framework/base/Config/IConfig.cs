namespace Vek;

/// <summary>Marks a configuration class that <see cref="ConfigPool"/> loads and keeps.</summary>
public interface IConfig
{
    void JustForCahche();
}
