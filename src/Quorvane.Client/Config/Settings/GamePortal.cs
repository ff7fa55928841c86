namespace Quorvane.Client.Config;

/// <summary>The portals and stores that editions are made for. Accounts keep the number, documents the name.</summary>
public enum GamePortal
{
    Vantrel = 0,
    Drennow = 1,
    Plomtar = 2,
    Sarnick = 3,
    Kelpo = 4,
    Tovanix = 5,
    Steam = 6,
    MacStore = 7,
    VKweb = 8,
    OKweb = 9,
    IranBazaar = 10,
}
