/*
 * Nests the enum to match "LanguageCtrl+LanType"; files store its numbers.
 */
namespace AirCombat.Game.Tests.Save.Mirror;

public static class MirrorLanguageCtrl
{
    public enum LanType
    {
        ENGLISH = 0,
        KOREA = 1,
        JAPAN = 2,
        VIETNAM = 3,
    }
}
