namespace AirCombat.Game.Aircraft.Roster;

/// <summary>Weapon kind of an aircraft; <see cref="WeaponKind"/> says which ones the guns treat specially.</summary>
public enum ATTTYPE
{
    Type1 = 0,
    Type2,
    Type3,
    Type4,
    Type5,
    Type6,
    Type7,
    Type8,
    Type9,
    Type10,
    Type11,
    Type12,
    Type13,
    Type14,
    Type15,
    Type16,
    Type17,
    Type18,
    Type19,
    Type20,
    Type21,
}
