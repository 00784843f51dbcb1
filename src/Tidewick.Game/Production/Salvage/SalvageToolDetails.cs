namespace Tidewick.Game.Production;

/// <summary>A salvage recipe's details.</summary>
public sealed class SalvageToolDetails() : RecipeDetails(() => new SalvageMateriaUI());
