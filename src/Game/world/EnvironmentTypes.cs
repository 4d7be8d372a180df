namespace Game.World;

/// <summary>A level's lighting mood: day, night, dusk, rain, or one drawn at random.</summary>
public enum EnvironmentTypes
{
    Dia = 0,
    Noche = 1,
    Atardecer = 2,
    Lluvia = 3,
    Random = 4,
}
