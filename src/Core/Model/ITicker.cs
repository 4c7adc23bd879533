namespace Vantrel.Model;

/// <summary>Something that a battle drives tick by tick.</summary>
public interface ITicker
{
    void Start();
    void Tick();
}
