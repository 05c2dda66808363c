/// <summary>The full-screen advert as the mediation layer drives it.</summary>
public interface IAdvertPanel
{
    /// <summary>Shows <paramref name="advert"/> as it stands now (its countdown included), or hides the panel when there is none.</summary>
    void Show(ShownAdvert? advert);
}
