namespace Ketra.Engine;

/// <summary>A service with a second start, once its whole scope is injected and awake.</summary>
public interface IInitializable
{
    void Initialize();
}
