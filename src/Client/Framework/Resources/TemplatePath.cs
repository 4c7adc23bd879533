namespace Vantrel.Framework.Resources;

/// <summary>The folders of the asset catalogue. A value's name is part of the keys of its assets.</summary>
public enum TemplatePath
{
    Effect,
    Entity,
    Battle,
    UI,
    Background,
    Music,
    Sound,
    Font,
}
