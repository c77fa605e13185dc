namespace Selvo;

internal static class Bench
{
    public static int Command(string[] args) => 2;
}
