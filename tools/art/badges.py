"""The menu badge: the small mark a menu button wears while something new waits behind it.

`ui/notification_badge` (64 x 64, stretched whole): a glossy red disc in a white ring with the house outline and a
chunky white exclamation mark (a rounded bar over a dot, drawn as shapes), so it reads at 40 px on any button colour.
"""

from svgkit import Doc, WHITE, circle, highlight, path, arc_rect_path

NAME = "notification_badge"


def notification_badge():
    doc = Doc(64, 64)
    doc.add(circle(32, 32, 29, WHITE, sw=3),
            circle(32, 32, 23, doc.gloss("#ef3b3b"), stroke=None),
            highlight(22, 20, 7, 3.5, angle=-35, opacity=0.55),
            path(arc_rect_path(27.5, 13, 9, 25, 4.5), WHITE, sw=2),
            circle(32, 46.5, 5, WHITE, sw=2))
    return doc


def summary():
    return (f"`ui/{NAME}` (64 x 64, stretched whole), the menu badge: a glossy red disc in a white ring with a white "
            "exclamation mark of a rounded bar over a dot")


def generate():
    return {f"ui/{NAME}.svg": notification_badge().render()}
