/// <summary>The store that a build is published in.</summary>
public enum GamePlatform { Default, GooglePlay, AppleStore, Tecent }

/// <summary>The services that a player can sign in with.</summary>
public enum LoginPlatform { GameCenter, GooglePlay, FaceBook, WeChat }

/// <summary>The platform's services as the client calls them. No call fails towards its caller.</summary>
public interface IPlatformNative
{
    bool HasSignedIn { get; set; }

    /// <summary>The platform's user id from the last successful sign-in.</summary>
    string? UID { get; set; }

    int ID { get; }
    int PaymentChannel { get; }

    /// <summary>The service of the last sign-in that was started.</summary>
    LoginPlatform LoginPlatform { get; set; }

    void InitPlatform(string proxyName);
    void SignIn(string json);
    void SignOut();
    void Pay(int channelId, string? json);
    void QueryPurchaseOrder();
    void ConsumeProduct(string? orderId, int status);
    void SendDataToNative(string? funcName, string? data);
    string GetDataFromNative(string? funcName, string? data);
    string GetPermissionByType(string? data);
}
