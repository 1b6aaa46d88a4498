using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Fills a scrolling list with one button per picture and reports a click, with the button's number
/// (1 for the first), to <see cref="methodName"/> on <see cref="ScriptObject"/>.
/// </summary>
public sealed class HBXXX_ScrollGenrator : Component
{
    public GameObject ScrollItemTemplate;
    public bool IsChildSpriteChange;
    public GameObject SetToChild;
    public Sprite[] ItemImageList = Array.Empty<Sprite>();
    public GameObject ScriptObject;
    public string methodName;
    public int a;

    protected override void Start()
    {
        if (ItemImageList.Length == 0 || ScrollItemTemplate == null || SetToChild == null) return;
        while (a < ItemImageList.Length)
        {
            a++;
            var item = Instantiate(ScrollItemTemplate, SetToChild.Transform);
            item.SetActive(true);
            var holder = IsChildSpriteChange && item.Transform.ChildCount > 0 ? item.Transform.GetChild(0).GameObject : item;
            var image = holder.GetComponent<Image>();
            if (image != null) image.TextureKey = ItemImageList[a - 1].TextureKey;
            item.Transform.LocalScale = System.Numerics.Vector3.One;
            item.Name = ItemImageList[0].TextureKey + a;
            int number = a;
            item.GetComponent<Button>()?.OnClick.AddListener(() => ButtonClick(number));
        }
    }

    public void ButtonClick(int val) => ScriptObject?.SendMessage(methodName, val);
}
