namespace Driftisle.CoreScripts.DataManagement;

/// <summary>
/// Marks a member of a data record that names something the content must hold: a text, a list or set of texts, the
/// keys of a dictionary (or its values, with <see cref="InValues"/>), or an item already looked up (the null item
/// then stands for a name that was not found). The content tests find every marked member of the loaded records by
/// itself, so a new reference field needs no other edit. The game does not read the marks.
/// </summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public abstract class ContentReferenceAttribute : Attribute
{
    /// <summary>The names are a dictionary's values rather than its keys.</summary>
    public bool InValues { get; set; }

    /// <summary>For a member holding raw JSON objects: the field of each object that holds the name.</summary>
    public string? Field { get; set; }
}

/// <summary>An item name of Items.json.</summary>
public sealed class ItemRefAttribute : ContentReferenceAttribute;

/// <summary>An object asset key of Paths.json.</summary>
public sealed class PrefabRefAttribute : ContentReferenceAttribute;

/// <summary>A sound key of Paths.json.</summary>
public sealed class SoundRefAttribute : ContentReferenceAttribute;

/// <summary>A sprite key of Paths.json.</summary>
public sealed class SpriteRefAttribute : ContentReferenceAttribute;

/// <summary>A key of the localisation table.</summary>
public sealed class TextRefAttribute : ContentReferenceAttribute;

/// <summary>A hand-craft recipe of CraftProperties.json, by crafted item name.</summary>
public sealed class RecipeRefAttribute : ContentReferenceAttribute;

/// <summary>A custom view of PlayerCustomPanelData.json.</summary>
public sealed class CustomViewRefAttribute : ContentReferenceAttribute;

/// <summary>A shop item of ShopItems.json.</summary>
public sealed class ShopItemRefAttribute : ContentReferenceAttribute;

/// <summary>A world of GameWorldsDescription.json.</summary>
public sealed class GameWorldRefAttribute : ContentReferenceAttribute;

/// <summary>A radio module of RadioModulesData.json.</summary>
public sealed class RadioModuleRefAttribute : ContentReferenceAttribute;

/// <summary>A scene of ScenesData.json.</summary>
public sealed class SceneRefAttribute : ContentReferenceAttribute;

/// <summary>A vehicle set-up of the "default_init_data" of TransportData.json.</summary>
public sealed class VehicleSetupRefAttribute : ContentReferenceAttribute;

/// <summary>A slot requirement of SlotRequirements.json.</summary>
public sealed class SlotRequirementRefAttribute : ContentReferenceAttribute;
