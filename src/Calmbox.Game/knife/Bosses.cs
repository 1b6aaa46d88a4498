namespace Calmbox.Toys;

/// <summary>A boss wheel and the name the stage label shows for it.</summary>
public sealed class Bosses
{
    public string Bossname;
    public Circle BossTemplate;
}
