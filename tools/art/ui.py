"""Interface chrome drawn 9-sliced or stretched: buttons, cards, bars, sliders, toggles, drop-downs, badge, tab.

Stretchable pieces keep every corner, lip and gloss end inside the outer 24 units, so a 9-slice border of 24
leaves only plain colour (or a gradient along one axis) in the parts that stretch. SLICES records each border
in view-box units; 0 means the picture is stretched whole.
"""

from svgkit import (Doc, GOLD, WHITE, arc_rect_path, circle, darken, group, highlight, lighten,
                    path, stroke_path)

BORDER = 24
RADIUS = 22
SW = 3
INSET = SW / 2 + 0.5

# ---------------------------------------------------------------- shared shapes

def _card_path(w, h, r_top=RADIUS, r_bottom=RADIUS, top_open=False, bottom_open=False):
    """The outline of a card inset so its stroke stays in the view box; an open side runs past the edge."""
    y = -SW * 2 if top_open else INSET
    bottom = h + SW * 2 if bottom_open else h - INSET
    return arc_rect_path(INSET, y, w - 2 * INSET, bottom - y, 0 if top_open else r_top, 0 if bottom_open else r_bottom)


def _raised(doc, w, h, colour, lip=6):
    """A raised surface: a darker lip at the bottom, a lighter face, a gloss band across the top."""
    body = _card_path(w, h)
    face = arc_rect_path(INSET, INSET, w - 2 * INSET, h - 2 * INSET - lip, RADIUS, RADIUS - 2)
    return [path(body, darken(colour, 0.3), stroke=None),
            path(face, doc.linear([(0, lighten(colour, 0.3)), (1, colour)]), stroke=None),
            path(arc_rect_path(12, 6, w - 24, 14, 7), WHITE, stroke=None, opacity=0.35),
            path(body, "none", sw=SW)]


# ---------------------------------------------------------------- pieces

def button(colour):
    def draw():
        doc = Doc(192, 64)
        doc.add(*_raised(doc, 192, 64, colour))
        return doc
    return draw


def card(fill_top, fill_bottom, line_colour, lip_colour):
    def draw():
        doc = Doc(96, 96)
        doc.add(path(_card_path(96, 96), lip_colour, stroke=None),
                path(arc_rect_path(INSET, INSET, 96 - 2 * INSET, 96 - 2 * INSET - 5, RADIUS, RADIUS - 2),
                     doc.linear([(0, fill_top), (1, fill_bottom)]), stroke=None),
                path(arc_rect_path(7, 7, 82, 77, RADIUS - 6), "none", stroke=line_colour, sw=2, opacity=0.8),
                path(_card_path(96, 96), "none", sw=SW))
        return doc
    return draw


def popup():
    doc = Doc(96, 96)
    frame = "#f08a3c"
    doc.add(path(_card_path(96, 96), doc.linear([(0, lighten(frame, 0.25)), (1, darken(frame, 0.2))]), stroke=None),
            path(arc_rect_path(10, 5, 76, 6, 3), WHITE, stroke=None, opacity=0.4),
            path(arc_rect_path(13, 13, 70, 68, 12), doc.linear([(0, "#fffaf0"), (1, "#f6e7cf")]),
                 stroke=darken(frame, 0.35), sw=2.5),
            path(_card_path(96, 96), "none", sw=SW))
    return doc


def top_bar():
    doc = Doc(96, 96)
    colour = "#e8643c"
    body = _card_path(96, 96, top_open=True)
    face = arc_rect_path(-SW * 2, -SW * 2, 96 + SW * 4, 96 + SW * 2 - 6, 0, RADIUS)
    doc.add(path(body, darken(colour, 0.3), stroke=None),
            group([path(face, doc.linear([(0, lighten(colour, 0.2)), (1, colour)]), stroke=None)],
                  clip_path=doc.clip(path(body, "#000", stroke=None))),
            path(body, "none", sw=SW))
    return doc


def menu_bar():
    doc = Doc(96, 96)
    body = _card_path(96, 96, bottom_open=True)
    doc.add(path(body, doc.linear([(0, "#fffaf0"), (1, "#f3e2c7")]), stroke=None),
            path(arc_rect_path(10, 6, 76, 8, 4), WHITE, stroke=None, opacity=0.6),
            path(body, "none", sw=SW))
    return doc


def bar(colour, background=False):
    """Progress and slider bars (192 x 64): a sunken track, or a glossy fill."""
    def draw():
        doc = Doc(192, 64)
        body = _card_path(192, 64)
        if background:
            doc.add(path(body, doc.linear([(0, darken(colour, 0.15)), (1, lighten(colour, 0.1))]), stroke=None),
                    path(arc_rect_path(8, 6, 176, 10, 5), darken(colour, 0.3), stroke=None, opacity=0.5))
        else:
            doc.add(path(body, doc.linear([(0, lighten(colour, 0.35)), (0.55, colour), (1, darken(colour, 0.2))]),
                         stroke=None),
                    path(arc_rect_path(12, 7, 168, 14, 7), WHITE, stroke=None, opacity=0.45))
        doc.add(path(body, "none", sw=SW))
        return doc
    return draw


def _knob(doc, cx, cy, r, face):
    """A round knob: an outlined darker lip with the face raised a little above it."""
    return [circle(cx, cy, r, darken("#e9e1d5", 0.3), sw=SW),
            circle(cx, cy - 2.5, r - 2.5, face, stroke=None),
            highlight(cx - r * 0.35, cy - r * 0.5, r * 0.25, r * 0.12, angle=-30, opacity=0.8)]


def slider_knob():
    doc = Doc(64, 64)
    doc.add(*_knob(doc, 32, 32, 28, doc.gloss("#ff9a3c")),
            circle(32, 29.5, 13, doc.linear([(0, WHITE), (1, "#f3e6d4")]), sw=2.5))
    return doc


def toggle(on):
    def draw():
        doc = Doc(128, 64)
        colour = "#5ccf5a" if on else "#b9b3ab"
        track = arc_rect_path(INSET, 8, 128 - 2 * INSET, 48, 24)
        knob_x = 96 if on else 32
        doc.add(path(track, doc.linear([(0, darken(colour, 0.2)), (1, lighten(colour, 0.15))]), sw=SW),
                *_knob(doc, knob_x, 32, 26, doc.linear([(0, WHITE), (1, "#ece4d8")])))
        return doc
    return draw


def dropdown():
    """The closed drop-down field; the widget draws the icons' arrow_down glyph at its right end."""
    doc = Doc(192, 64)
    body = _card_path(192, 64)
    doc.add(path(body, doc.linear([(0, WHITE), (1, "#f3e8d8")]), stroke=None),
            path(arc_rect_path(12, 6, 168, 10, 5), "#e9dcc8", stroke=None, opacity=0.6),
            path(body, "none", sw=SW))
    return doc


def dropdown_item():
    doc = Doc(192, 64)
    body = arc_rect_path(INSET, INSET, 192 - 2 * INSET, 64 - 2 * INSET, 14)
    doc.add(path(body, doc.linear([(0, "#fffdf8"), (1, "#f7efe2")]), stroke="#d9c9b2", sw=2),
            stroke_path("M16,58 H176", stroke="#eadcc7", sw=2))
    return doc


def badge():
    doc = Doc(32, 32)
    doc.add(circle(16, 16, 14, WHITE, sw=2),
            circle(16, 16, 10.5, doc.gloss("#ef3b3b"), stroke=None),
            highlight(12, 11, 3.5, 2, angle=-35, opacity=0.7))
    return doc


def tab():
    doc = Doc(192, 64)
    body = _card_path(192, 64, bottom_open=True)
    doc.add(path(body, doc.linear([(0, "#ffd27a"), (1, "#ffb347")]), stroke=None),
            path(arc_rect_path(12, 6, 168, 12, 6), WHITE, stroke=None, opacity=0.4),
            path(body, "none", sw=SW))
    return doc


def shop_tab(top, bottom, gloss):
    """The shop's tab buttons: rounded on top, open at the bottom where they meet the panel below."""
    def draw():
        doc = Doc(192, 64)
        body = _card_path(192, 64, bottom_open=True)
        doc.add(path(body, doc.linear([(0, top), (1, bottom)]), stroke=None),
                path(arc_rect_path(12, 6, 168, 12, 6), WHITE, stroke=None, opacity=gloss),
                path(body, "none", sw=SW))
        return doc
    return draw


PIECES = {
    "button_green": (button("#5ccf5a"), BORDER),
    "button_blue": (button("#4aa3e8"), BORDER),
    "button_orange": (button("#ff9a3c"), BORDER),
    "button_red": (button("#ef4f4a"), BORDER),
    "button_gray": (button("#b9b3ab"), BORDER),
    "panel": (card("#fffaf0", "#f6e7cf", WHITE, "#e6d2b3"), BORDER),
    "panel_dark": (card("#7a5443", "#5e3f32", "#9a7160", "#4a3026"), BORDER),
    "row": (card("#fffdf8", "#f4ecdf", WHITE, "#e3d3bb"), BORDER),
    "popup": (popup, BORDER),
    "top_bar": (top_bar, BORDER),
    "menu_bar": (menu_bar, BORDER),
    "progress_bg": (bar("#6b4a3a", background=True), BORDER),
    "progress_fill": (bar("#5ccf5a"), BORDER),
    "milestone_fill": (bar(GOLD), BORDER),
    "slider_track": (bar("#d9cbb7", background=True), BORDER),
    "slider_fill": (bar("#ff9a3c"), BORDER),
    "slider_knob": (slider_knob, 0),
    "toggle_on": (toggle(True), 0),
    "toggle_off": (toggle(False), 0),
    "dropdown": (dropdown, BORDER),
    "dropdown_item": (dropdown_item, BORDER),
    "badge": (badge, 0),
    "tab": (tab, BORDER),
    "tab_on": (shop_tab("#ffc266", "#ff9a3c", 0.45), BORDER),
    "tab_off": (shop_tab("#efe3d0", "#d9c6aa", 0.3), BORDER),
}

SLICES = {name: border for name, (_, border) in PIECES.items()}


def generate():
    return {f"ui/{name}.svg": draw().render() for name, (draw, _) in PIECES.items()}
