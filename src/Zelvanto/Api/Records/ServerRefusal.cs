namespace Zelvanto.ZelvantoAPI;

/// <summary>The error part of the shop server's and the member site's replies.</summary>
public abstract class ServerRefusal
{
    public string reason = "";
    public string code = "";
}
