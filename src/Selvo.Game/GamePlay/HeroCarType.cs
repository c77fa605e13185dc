namespace Selvo.GamePlay;

/// <summary>The kinds of hero car; the value body of a hero request, none meaning a normal car.</summary>
public enum HeroCarType
{
    normalCar = 0,
    bombCar = 1,
    doubleCar = 2,
    redCar = 3,
}
