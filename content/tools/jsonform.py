"""Writes tables in the exact text form the game reads.

One JSON array, one object per line, keys in declaration order, no blanks around colons or after commas,
enumeration values as their names and the few big numbers that the reader unquotes as quoted strings.
"""

import json


class Quoted:
    """A number that the table carries as a JSON string (the reader strips the quotes before parsing)."""

    def __init__(self, value):
        self.value = value


def number(value):
    """Shortest plain form of a number that JSON accepts: integers without a fraction, big values in exponent form."""
    if isinstance(value, bool):
        raise TypeError("bool is not a number")
    if isinstance(value, int):
        return str(value)
    if value == int(value) and abs(value) < 1e15:
        return str(int(value))
    text = repr(float(value))
    return text.replace("e+0", "e+").replace("e-0", "e-")


def value_text(value):
    if isinstance(value, Quoted):
        return '"' + number(value.value) + '"'
    if isinstance(value, bool):
        return "true" if value else "false"
    if isinstance(value, (int, float)):
        return number(value)
    if isinstance(value, str):
        return json.dumps(value, ensure_ascii=False)
    if isinstance(value, list):
        return "[" + ",".join(value_text(item) for item in value) + "]"
    if value is None:
        return "null"
    raise TypeError(f"cannot write {value!r}")


def record_text(fields, record):
    missing = [name for name in fields if name not in record]
    extra = [name for name in record if name not in fields]
    if missing or extra:
        raise ValueError(f"record {record} misses {missing} or has unknown {extra}")
    return "{" + ",".join(json.dumps(name) + ":" + value_text(record[name]) for name in fields) + "}"


def table_text(fields, records):
    return "[\n" + ",\n".join(record_text(fields, record) for record in records) + "\n]\n"
