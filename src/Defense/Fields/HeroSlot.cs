using Vantrel.DefenseMode.Art;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.World;

namespace Vantrel.DefenseMode.Fields;

/// <summary>
/// A place beside the path for one hero entity: a stack of one to three heroes of one code and grade, or a single
/// myth hero. An emptied slot keeps its code and grade with a count of 0.
/// </summary>
public sealed class HeroSlot : Component
{
    const int MaxStack = 3;
    const int MythGrade = 5;

    public Vector2 Offset { get; set; }
    public Renderer? Render { get; set; }
    public int SortingOrderBonus { get; set; }
    public int SortingOrder { get; private set; }
    public int Index { get; private set; }
    public Vector2 Position { get; private set; }
    public string Code { get; private set; } = "";
    public int Grade { get; private set; }
    public int Count { get; private set; }

    public void Initialize(int index)
    {
        Index = index;
        Position = Object.WorldPosition;
        var order = SortingOrderBonus + 1000 - (int)(Position.Y * 10);
        Render?.SortingOrder = order;
        SortingOrder = order + SortingOrderBonus + 5;
    }

    public bool CanAddHero(string code, int grade, int count) =>
        Count == 0 || (grade != MythGrade && Count + count <= MaxStack && Code == code && Grade == grade);

    public void AddHero(string code, int grade, int count)
    {
        if (!CanAddHero(code, grade, count))
        {
            CoreDebug.LogError($"Can not add hero {Index} {code}, {grade}, {count}");
            return;
        }
        (Code, Grade, Count) = (code, grade, Count + count);
        ShowTaken();
    }

    /// <summary>Takes a hero's whole stack, as a move does.</summary>
    internal void Take(string code, int grade, int count)
    {
        (Code, Grade, Count) = (code, grade, count);
        ShowTaken();
    }

    public void RemoveHero()
    {
        Count -= 1;
        ShowTaken();
    }

    public void Clear()
    {
        Count = 0;
        ShowTaken();
    }

    void ShowTaken()
    {
        if (Render is WorldSprite look)
            look.Sprite = Count > 0 ? FieldArt.TakenSlot : FieldArt.Slot;
    }
}

/// <summary>A block on the field, which no one walks through.</summary>
public sealed class Block : Component
{
    public Renderer? Render { get; set; }

    public void Initialize() => Render?.SortingOrder = 1000 - (int)(Object.WorldPosition.Y * 10);
}
