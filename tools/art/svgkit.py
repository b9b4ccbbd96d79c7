"""Small SVG toolkit shared by every art module: documents, colours, shapes, outlines, gradients, highlights.

Every shape gets the house outline (a dark warm stroke with round joins) unless stroke=None is passed.
"""

import math

OUTLINE = "#5a3424"
WHITE = "#ffffff"
GOLD = "#f6c544"
GOLD_DARK = "#c98a1b"
GOLD_LIGHT = "#fff0a8"


# ---------------------------------------------------------------- colours

def _rgb(colour):
    colour = colour.lstrip("#")
    return tuple(int(colour[i:i + 2], 16) for i in (0, 2, 4))


def mix(a, b, t):
    """Blends colour a towards colour b by t (0..1)."""
    ra, rb = _rgb(a), _rgb(b)
    return "#" + "".join(f"{round(x + (y - x) * t):02x}" for x, y in zip(ra, rb))


def lighten(colour, t=0.3):
    return mix(colour, WHITE, t)


def darken(colour, t=0.25):
    # Towards a warm brown rather than black keeps shadows friendly.
    return mix(colour, "#3a1d10", t)


# ---------------------------------------------------------------- numbers and attributes

def n(value):
    """Formats a number compactly: no trailing zeros, at most two decimals."""
    text = f"{value:.2f}".rstrip("0").rstrip(".")
    return "0" if text in ("-0", "") else text


def _attrs(attributes):
    parts = []
    for key, value in attributes.items():
        if value is None:
            continue
        name = key.rstrip("_").replace("_", "-")
        if isinstance(value, float):
            value = n(value)
        parts.append(f'{name}="{value}"')
    return " ".join(parts)


def _styled(tag, geometry, fill, stroke, sw, extra):
    attributes = dict(geometry)
    attributes["fill"] = fill
    if stroke is not None and sw:
        attributes["stroke"] = stroke
        attributes["stroke_width"] = sw
        attributes["stroke_linejoin"] = "round"
        attributes["stroke_linecap"] = "round"
    attributes.update(extra)
    return f"<{tag} {_attrs(attributes)}/>"


# ---------------------------------------------------------------- shapes

def path(d, fill, stroke=OUTLINE, sw=3, **extra):
    return _styled("path", {"d": d}, fill, stroke, sw, extra)


def circle(cx, cy, r, fill, stroke=OUTLINE, sw=3, **extra):
    return _styled("circle", {"cx": float(cx), "cy": float(cy), "r": float(r)}, fill, stroke, sw, extra)


def ellipse(cx, cy, rx, ry, fill, stroke=OUTLINE, sw=3, **extra):
    geometry = {"cx": float(cx), "cy": float(cy), "rx": float(rx), "ry": float(ry)}
    return _styled("ellipse", geometry, fill, stroke, sw, extra)


def rect(x, y, w, h, fill, rx=0, stroke=OUTLINE, sw=3, **extra):
    geometry = {"x": float(x), "y": float(y), "width": float(w), "height": float(h), "rx": float(rx) if rx else None}
    return _styled("rect", geometry, fill, stroke, sw, extra)


def poly(points, fill, stroke=OUTLINE, sw=3, **extra):
    text = " ".join(f"{n(x)},{n(y)}" for x, y in points)
    return _styled("polygon", {"points": text}, fill, stroke, sw, extra)


def line(x1, y1, x2, y2, stroke=OUTLINE, sw=3, **extra):
    geometry = {"x1": float(x1), "y1": float(y1), "x2": float(x2), "y2": float(y2)}
    return _styled("line", geometry, "none", stroke, sw, extra)


def stroke_path(d, stroke=OUTLINE, sw=3, **extra):
    """An open path drawn only as a line."""
    return path(d, "none", stroke, sw, **extra)


def outlined_stroke(d, colour, width, outline=3, **extra):
    """A thick line with the house outline: a wider dark stroke under the coloured one (limbs, straws, handles)."""
    return stroke_path(d, OUTLINE, width + 2 * outline, **extra) + stroke_path(d, colour, width, **extra)


def group(children, transform=None, **extra):
    attributes = {"transform": transform}
    attributes.update(extra)
    head = _attrs(attributes)
    return f"<g {head}>" + "".join(children) + "</g>" if head else "<g>" + "".join(children) + "</g>"


def rotate(angle, cx, cy):
    return f"rotate({n(angle)} {n(cx)} {n(cy)})"


def scale_about(factor, cx, cy):
    return f"translate({n(cx)} {n(cy)}) scale({n(factor)}) translate({n(-cx)} {n(-cy)})"


# ---------------------------------------------------------------- path builders

def arc_rect_path(x, y, w, h, r_top, r_bottom=None):
    """A rectangle path with circular corners; top and bottom corners can round differently (0: square)."""
    rb = r_top if r_bottom is None else r_bottom
    d = f"M{n(x + r_top)},{n(y)} H{n(x + w - r_top)} "
    d += f"A{n(r_top)},{n(r_top)} 0 0 1 {n(x + w)},{n(y + r_top)} " if r_top else ""
    d += f"V{n(y + h - rb)} "
    d += f"A{n(rb)},{n(rb)} 0 0 1 {n(x + w - rb)},{n(y + h)} " if rb else ""
    d += f"H{n(x + rb)} "
    d += f"A{n(rb)},{n(rb)} 0 0 1 {n(x)},{n(y + h - rb)} " if rb else ""
    d += f"V{n(y + r_top)} "
    d += f"A{n(r_top)},{n(r_top)} 0 0 1 {n(x + r_top)},{n(y)} " if r_top else ""
    return d + "Z"


def star_points(cx, cy, r_out, r_in, count=5, turn=-90):
    points = []
    for i in range(count * 2):
        r = r_out if i % 2 == 0 else r_in
        a = math.radians(turn + i * 180 / count)
        points.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return points


def sparkle_path(cx, cy, r, waist=0.22):
    """A four-pointed twinkle with curved sides."""
    w = r * waist
    return (f"M{n(cx)},{n(cy - r)} Q{n(cx + w)},{n(cy - w)} {n(cx + r)},{n(cy)} "
            f"Q{n(cx + w)},{n(cy + w)} {n(cx)},{n(cy + r)} Q{n(cx - w)},{n(cy + w)} {n(cx - r)},{n(cy)} "
            f"Q{n(cx - w)},{n(cy - w)} {n(cx)},{n(cy - r)} Z")


def wavy_ellipse_path(cx, cy, rx, ry, waves, depth, phase=0.0):
    """A closed blob whose edge ripples (icing, cheese, frosting, clouds)."""
    steps = waves * 8
    points = []
    for i in range(steps):
        a = 2 * math.pi * i / steps
        k = 1 + depth * math.sin(waves * a + phase)
        points.append((cx + rx * k * math.cos(a), cy + ry * k * math.sin(a)))
    return smooth_closed_path(points)


def smooth_closed_path(points):
    """A closed Catmull-Rom curve through the points, as cubic Béziers."""
    count = len(points)
    d = f"M{n(points[0][0])},{n(points[0][1])} "
    for i in range(count):
        p0, p1, p2, p3 = (points[(i + k) % count] for k in (-1, 0, 1, 2))
        c1 = (p1[0] + (p2[0] - p0[0]) / 6, p1[1] + (p2[1] - p0[1]) / 6)
        c2 = (p2[0] - (p3[0] - p1[0]) / 6, p2[1] - (p3[1] - p1[1]) / 6)
        d += f"C{n(c1[0])},{n(c1[1])} {n(c2[0])},{n(c2[1])} {n(p2[0])},{n(p2[1])} "
    return d + "Z"


def ellipse_path(cx, cy, rx, ry):
    return (f"M{n(cx - rx)},{n(cy)} A{n(rx)},{n(ry)} 0 1 0 {n(cx + rx)},{n(cy)} "
            f"A{n(rx)},{n(ry)} 0 1 0 {n(cx - rx)},{n(cy)} Z")


# ---------------------------------------------------------------- highlights

def highlight(cx, cy, rx, ry, angle=0.0, opacity=0.55):
    """A soft white gloss spot."""
    return ellipse(cx, cy, rx, ry, WHITE, stroke=None, opacity=opacity,
                   transform=rotate(angle, cx, cy) if angle else None)


def shine_arc(d, width=3, opacity=0.7):
    """A white gloss stroke along a curve."""
    return stroke_path(d, WHITE, width, opacity=opacity)


# ---------------------------------------------------------------- documents

class Doc:
    """One SVG picture: a view box, a list of definitions (gradients, clips) and the drawn elements."""

    def __init__(self, width, height):
        self.width = width
        self.height = height
        self.defs = []
        self.body = []
        self._next_id = 0

    def _id(self, prefix):
        self._next_id += 1
        return f"{prefix}{self._next_id}"

    def add(self, *elements):
        self.body.extend(elements)

    def linear(self, stops, x1=0.0, y1=0.0, x2=0.0, y2=1.0, user_space=False):
        """A linear gradient; stops are (offset, colour) or (offset, colour, opacity). Returns its url()."""
        gid = self._id("g")
        units = ' gradientUnits="userSpaceOnUse"' if user_space else ""
        self.defs.append(f'<linearGradient id="{gid}" x1="{n(x1)}" y1="{n(y1)}" x2="{n(x2)}" y2="{n(y2)}"{units}>'
                         + _stops(stops) + "</linearGradient>")
        return f"url(#{gid})"

    def radial(self, stops, cx=0.5, cy=0.5, r=0.5, fx=None, fy=None, user_space=False):
        gid = self._id("r")
        focus = f' fx="{n(fx)}" fy="{n(fy)}"' if fx is not None else ""
        units = ' gradientUnits="userSpaceOnUse"' if user_space else ""
        self.defs.append(f'<radialGradient id="{gid}" cx="{n(cx)}" cy="{n(cy)}" r="{n(r)}"{focus}{units}>'
                         + _stops(stops) + "</radialGradient>")
        return f"url(#{gid})"

    def shade(self, base, light=0.35, dark=0.2, horizontal=False):
        """The house gradient: a lighter top (or left) fading into a slightly darker bottom."""
        end = (1.0, 0.0) if horizontal else (0.0, 1.0)
        return self.linear([(0, lighten(base, light)), (1, darken(base, dark))], x2=end[0], y2=end[1])

    def gloss(self, base):
        """A rounder gradient for balls and domes: bright upper-left, base colour, darker rim."""
        return self.radial([(0, lighten(base, 0.55)), (0.55, base), (1, darken(base, 0.25))],
                           cx=0.38, cy=0.32, r=0.75)

    def clip(self, *shapes):
        """A clip path made of the given shapes. Returns its url()."""
        cid = self._id("c")
        self.defs.append(f'<clipPath id="{cid}">' + "".join(shapes) + "</clipPath>")
        return f"url(#{cid})"

    def render(self):
        head = (f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {self.width} {self.height}" '
                f'width="{self.width}" height="{self.height}">')
        defs = "<defs>" + "".join(self.defs) + "</defs>" if self.defs else ""
        return head + defs + "".join(self.body) + "</svg>\n"


def _stops(stops):
    text = ""
    for stop in stops:
        offset, colour = stop[0], stop[1]
        opacity = f' stop-opacity="{n(stop[2])}"' if len(stop) > 2 else ""
        text += f'<stop offset="{n(offset)}" stop-color="{colour}"{opacity}/>'
    return text
