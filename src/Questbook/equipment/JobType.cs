namespace Questbook.Equipment;

/// <summary>The five job types counted from 1 (the equipment math counts them from 0).</summary>
public enum JobType
{
    Warrior = 1,
    Magician = 2,
    BowMan = 3,
    Thief = 4,
    Pirate = 5,
}
