namespace Calmbox.Engine;

/// <summary>The pointer went down over this object's collider or UI element.</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }

/// <summary>Every frame while the pointer that pressed this object stays down, wherever it is.</summary>
public interface IPointerDragHandler { void OnPointerDrag(PointerEventData e); }

/// <summary>The pointer that pressed this object went up, wherever it is.</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }

/// <summary>The pointer went down and up over this same object.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }

/// <summary>The pointer moved onto this object.</summary>
public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData e); }

/// <summary>The pointer left this object.</summary>
public interface IPointerExitHandler { void OnPointerExit(PointerEventData e); }
