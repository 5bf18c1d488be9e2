/*
 * Forwards account, login and role calls to the host's login service through one HostService,
 * keeping no login state here: isLogin and getUserInfo ask the host each time. As in
 * PluMexCurrentcyAdSingle, the member names stand for the host's method names.
 */
namespace Velmora.Publisher;

/// <summary>The calls of the SDK's account service.</summary>
public sealed class PluMexCurrentcySingle
{
    readonly HostService accounts = new("com.plumex.coresdk.core.LoginManager");

    public void init() => accounts.Call([]);
    public void setAccountListener() => accounts.Call([]);
    public void exit() => accounts.Call([]);
    public void destroy() => accounts.Call([]);

    public void register() => accounts.Call([]);
    public void login() => accounts.Call([]);
    public void logout() => accounts.Call([]);
    public bool isLogin() => accounts.Ask<bool>([]);
    public bool isRealNameAuth() => accounts.Ask<bool>([]);
    public string? getUserInfo() => accounts.Ask<string>([]);

    public void notifyZone(string zone) => accounts.Call([zone]);
    public void createRole(string role) => accounts.Call([role]);
}
