namespace Engine.Terrain;

/// <summary>A surface of a terrain's splat map: a name (the game matches footsteps on it), a colour and a texture tiling.</summary>
public sealed record TerrainLayer(string Name, Color Color, float TileSize = 4f);
