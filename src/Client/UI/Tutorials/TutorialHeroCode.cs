namespace Vantrel.UI.Tutorials;

/// <summary>Who speaks. Each is also the code of a figure.</summary>
public enum TutorialHeroCode
{
    Lunella,
    Misterious,
    Khaladria,
    Tanya,
    Stella,
    Vantrel,
}
